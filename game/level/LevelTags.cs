namespace Brimwell.Game.Level;

/// <summary>The scene tags and layer names level objects are found and told apart by.</summary>
public static class LevelTags
{
    public const string ParticleSource = "ParticleSource";
    public const string GlassParent = "GlassParent";
    public const string Hint = "Hint";
    public const string Obstacle = "Obstacle";
    public const string DynamicParticle = "DynamicParticle";
    public const string InGlassWater = "InGlassWater";
    public const string Hot = "Hot";
    public const string GasLayer = "Gas";
}
