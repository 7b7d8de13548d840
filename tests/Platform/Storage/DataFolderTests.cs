/*
 * Checks the order in which DataFolder.Resolve looks for the data folder. The environment is
 * passed in as a function and the platform as a flag, so the Linux rules can be tested on another
 * system and without changing real variables.
 */
using Brimwell.Platform.Storage;
using Xunit;

namespace Brimwell.Tests.Platform.Storage;

public sealed class DataFolderTests
{
    /// <summary>
    /// A blank value counts as unset: with "  " in the second place the result falls through to
    /// "/xdg" plus "brimwell". A relative XDG_DATA_HOME is passed over as well, and HOME is used.
    /// </summary>
    public static TheoryData<string?, string?, string?, string?, string> LinuxCases => new()
    {
        // explicit, BRIMWELL_DATA_DIR, XDG_DATA_HOME, HOME, expected
        { "/srv/saves", "/env/saves", "/xdg", "/home/ann", "/srv/saves" },
        { null, "/env/saves", "/xdg", "/home/ann", "/env/saves" },
        { "", "/env/saves", "/xdg", "/home/ann", "/env/saves" },
        { null, null, "/xdg", "/home/ann", "/xdg/brimwell" },
        { null, "  ", "/xdg", "/home/ann", "/xdg/brimwell" },
        { null, null, null, "/home/ann", "/home/ann/.local/share/brimwell" },
        { null, null, "relative/data", "/home/ann", "/home/ann/.local/share/brimwell" },
        { null, null, "", "/home/ann", "/home/ann/.local/share/brimwell" },
    };

    [Theory]
    [MemberData(nameof(LinuxCases))]
    public void OnLinuxTheFolderComesFromTheCommandLineTheEnvironmentOrTheUsersDataHome(
        string? explicitFolder, string? dataDir, string? xdgDataHome, string? home, string expected)
    {
        var environment = new Dictionary<string, string?>
        {
            [DataFolder.EnvironmentVariable] = dataDir,
            ["XDG_DATA_HOME"] = xdgDataHome,
            ["HOME"] = home,
        };

        // GetValueOrDefault gives null for a name that is not listed, just as for an unset
        // variable.
        Assert.Equal(expected, DataFolder.Resolve(explicitFolder, name => environment.GetValueOrDefault(name), linux: true));
    }

    [Fact]
    public void ARelativeFolderIsMadeAbsolute()
    {
        var resolved = DataFolder.Resolve("saves", _ => null, linux: true);

        // Unlike a relative XDG_DATA_HOME, a relative explicit folder is accepted and taken from
        // the current directory.
        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "saves"), resolved);
    }

    [Fact]
    public void ElsewhereTheFolderIsInTheApplicationDataFolder()
    {
        var resolved = DataFolder.Resolve(null, _ => null, linux: false);

        Assert.Equal(Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Brimwell"), resolved);
    }
}
