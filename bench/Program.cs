using Brimwell.Bench;

var scenarios = new Dictionary<string, Action>(StringComparer.OrdinalIgnoreCase)
{
    ["physics"] = PhysicsBenchmark.Run,
    ["level"] = LevelFrameBenchmark.Run,
    ["level-cold"] = LevelFrameBenchmark.RunCold,
    ["levels"] = ShippedLevelsBenchmark.Run,
    ["levels-tree"] = () => WithAetherTree(ShippedLevelsBenchmark.Run),
    ["profile"] = LevelProfile.Run,
    ["profile-tree"] = () => WithAetherTree(LevelProfile.Run),
};

static void WithAetherTree(Action run)
{
    Brimwell.Platform.Physics.PhysicsWorld.UseAetherTree = true;
    run();
}

if (args.Length != 1 || !scenarios.TryGetValue(args[0], out var scenario))
{
    Console.Error.WriteLine($"usage: Brimwell.Bench <scenario>   scenarios: {string.Join(", ", scenarios.Keys)}");
    return 2;
}

scenario();
return 0;
