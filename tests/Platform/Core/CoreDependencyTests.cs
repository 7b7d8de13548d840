using System.Text.RegularExpressions;
using Xunit;

namespace Brimwell.Tests.Platform.Core;

/// <summary>
/// Core is the bottom of the engine: scene objects, behaviours, time and scenes. Every other part of the platform
/// builds on it, so a reach from Core into one of them would tie the whole engine into one knot again.
/// </summary>
public sealed partial class CoreDependencyTests
{
    [GeneratedRegex(@"^\s*(global\s+)?using\s+(static\s+)?(\w+\s*=\s*)?Brimwell\.Platform\.(?!Core\b)\w+", RegexOptions.Multiline)]
    private static partial Regex OtherPlatformUsing();

    [GeneratedRegex(@"\bBrimwell\.Platform\.(?!Core\b)\w+\.")]
    private static partial Regex OtherPlatformQualifiedName();

    [Fact]
    public void NoFileInCoreUsesAnotherPartOfThePlatform()
    {
        var core = Path.Combine(RepositoryRoot(), "platform", "Core");
        var sources = Directory.GetFiles(core, "*.cs", SearchOption.AllDirectories);
        Assert.NotEmpty(sources);

        var reaches = sources
            .SelectMany(file => File.ReadLines(file).Select((line, i) => (file, line, number: i + 1)))
            .Where(l => OtherPlatformUsing().IsMatch(l.line) || OtherPlatformQualifiedName().IsMatch(l.line))
            .Select(l => $"{Path.GetRelativePath(core, l.file)}:{l.number}: {l.line.Trim()}")
            .ToList();

        Assert.Empty(reaches);
    }

    [Theory]
    [InlineData("using Brimwell.Platform.Physics;", true)]
    [InlineData("using static Brimwell.Platform.Hosting.Runtime;", true)]
    [InlineData("using Body = Brimwell.Platform.Physics.RigidBody;", true)]
    [InlineData("global using Brimwell.Platform.UI;", true)]
    [InlineData("using Brimwell.Platform.Core;", false)]
    [InlineData("using System.Numerics;", false)]
    public void TheCheckKnowsAUsingOfAnotherPartWhenItSeesOne(string line, bool reaches)
    {
        Assert.Equal(reaches, OtherPlatformUsing().IsMatch(line));
    }

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Brimwell.slnx"))) return dir.FullName;
        throw new InvalidOperationException($"No Brimwell.slnx above {AppContext.BaseDirectory}");
    }
}
