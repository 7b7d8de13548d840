using System.Numerics;
using Brimwell.Platform.Rendering;

namespace Brimwell.Game.Scenes;

/// <summary>The looks of the game's particle bursts. UI effects are measured in pixels, world ones in world units.</summary>
public static class Effects
{
    /// <summary>A little fountain of spray over the glass when it is full.</summary>
    public static void Splash(ParticleEffect effect)
    {
        effect.BurstCount = 26;
        effect.Lifetime = 0.9f;
        effect.MinStartSpeed = 1.2f;
        effect.MaxStartSpeed = 2.6f;
        effect.DirectionAngle = 90f;
        effect.SpreadAngle = 70f;
        effect.Gravity = new Vector2(0f, -6f);
        effect.StartColor = Palette.Water;
        effect.EndColor = Palette.Water.WithAlpha(0f);
        effect.StartSize = 0.09f;
        effect.EndSize = 0.03f;
        effect.SortingOrder = 7;
    }

    /// <summary>Gold sparks around a star as it lands on the result screen.</summary>
    public static void StarSparkle(ParticleEffect effect)
    {
        effect.BurstCount = 16;
        effect.Lifetime = 0.6f;
        effect.MinStartSpeed = 160f;
        effect.MaxStartSpeed = 320f;
        effect.SpreadAngle = 360f;
        effect.Gravity = new Vector2(0f, -200f);
        effect.StartColor = Palette.Gold;
        effect.EndColor = Color.White.WithAlpha(0f);
        effect.StartSize = 16f;
        effect.EndSize = 4f;
    }

    /// <summary>Coins bursting out of the opened chest.</summary>
    public static void CoinBurst(ParticleEffect effect)
    {
        effect.BurstCount = 24;
        effect.Lifetime = 1.1f;
        effect.MinStartSpeed = 300f;
        effect.MaxStartSpeed = 560f;
        effect.DirectionAngle = 90f;
        effect.SpreadAngle = 80f;
        effect.Gravity = new Vector2(0f, -900f);
        effect.StartColor = Palette.Gold;
        effect.EndColor = Palette.GoldDark.WithAlpha(0.2f);
        effect.StartSize = 22f;
        effect.EndSize = 18f;
        effect.ParticleSprite = UiArt.Coin;
    }
}
