using System.Numerics;
using Brimwell.Platform.Rendering;

namespace Brimwell.Game.Art;

/// <summary>The looks of the game's particle bursts. UI effects are measured in pixels, world ones in world units.</summary>
public static class BurstLooks
{
    private sealed record BurstLook(int Count, float Lifetime, float MinSpeed, float MaxSpeed, float Direction, float Spread,
        Vector2 Gravity, Color Start, Color End, float StartSize, float EndSize, Sprite? Sprite = null)
    {
        public void ApplyTo(ParticleEffect effect)
        {
            effect.BurstCount = Count;
            effect.Lifetime = Lifetime;
            effect.MinStartSpeed = MinSpeed;
            effect.MaxStartSpeed = MaxSpeed;
            effect.DirectionAngle = Direction;
            effect.SpreadAngle = Spread;
            effect.Gravity = Gravity;
            effect.StartColor = Start;
            effect.EndColor = End;
            effect.StartSize = StartSize;
            effect.EndSize = EndSize;
            effect.ParticleSprite = Sprite;
        }
    }

    private static readonly BurstLook SplashLook = new(26, 0.9f, 1.2f, 2.6f, 90f, 70f, new Vector2(0f, -6f),
        Palette.Water, Palette.Water.WithAlpha(0f), 0.09f, 0.03f);

    private static readonly BurstLook StarSparkleLook = new(16, 0.6f, 160f, 320f, 90f, 360f, new Vector2(0f, -200f),
        Palette.Gold, Color.White.WithAlpha(0f), 16f, 4f);

    private static readonly BurstLook CoinBurstLook = new(24, 1.1f, 300f, 560f, 90f, 80f, new Vector2(0f, -900f),
        Palette.Gold, Palette.GoldDark.WithAlpha(0.2f), 22f, 18f, UiArt.Coin);

    /// <summary>A little fountain of spray over the glass when it is full.</summary>
    public static void Splash(ParticleEffect effect)
    {
        SplashLook.ApplyTo(effect);
        effect.SortingOrder = 7;
    }

    /// <summary>Gold sparks around a star as it lands on the result screen.</summary>
    public static void StarSparkle(ParticleEffect effect) => StarSparkleLook.ApplyTo(effect);

    /// <summary>Coins bursting out of the opened chest.</summary>
    public static void CoinBurst(ParticleEffect effect) => CoinBurstLook.ApplyTo(effect);
}
