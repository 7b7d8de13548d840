/*
 * Proves one small level in two ways, through the window's background prover and through the
 * gate-levels command, and checks that both tell the same story. The costly proofs run once in the
 * Proved fixture, whose job, exit code and text the first tests only read. The remaining tests run
 * on their own: unreadable levels, the clearing of leftover folders, and option combinations
 * refused at parsing.
 */
using Brimwell.Desktop;
using Brimwell.Game.Gate;
using Brimwell.Game.LevelFormat;
using Brimwell.Game.Proof;
using Xunit;

namespace Brimwell.Tests.Desktop;

/// <summary>
/// A level proved as the game's window proves one: this program started again on a copy of the level, its
/// attempts played in worker processes, its lines read into the job; and gate-levels --file beside it, which
/// must print the same report. The level is a cheap one whose tap pours its water in a moment.
/// </summary>
public sealed class LevelProofTests : IClassFixture<LevelProofTests.Proved>
{
    private static readonly string Fixture = Path.Combine(AppContext.BaseDirectory, "fixtures", "proof", "ramp.json");

    /// <summary>Both proofs of the fixture, run side by side once for all the tests.</summary>
    public sealed class Proved
    {
        /// <summary>
        /// The job is started first and works in the background while the command runs to its end
        /// on this thread; only then is the job waited for. If it times out, the constructor throws
        /// and every test of the class fails.
        /// </summary>
        public Proved()
        {
            // Three workers here and four for the command, so equal reports also show that the
            // outcome does not depend on how the attempts are shared out.
            Job = new DesktopLevelProver(workers: 3).Start(LevelFileReader.Read(Fixture));
            var text = new StringWriter();
            ExitCode = GateLevelsCommand.RunFile(Fixture, jobs: 4, details: false, json: false, untilInputEnds: false, text);
            Text = text.ToString();
            // Not a measure of speed: only a guard against a proof that never ends.
            if (!Job.Ended.Wait(TimeSpan.FromMinutes(3))) throw new TimeoutException("the background proof did not end");
        }

        public ProofJob Job { get; }
        public int ExitCode { get; }
        public string Text { get; }
    }

    private readonly Proved proved;

    public LevelProofTests(Proved proved) => this.proved = proved;

    [Fact]
    public void The_windows_prover_ends_its_job_with_every_check_and_all_its_attempts()
    {
        var job = proved.Job;
        // Finished means that the proof ran to its end, not that the level passed: this level's
        // report says FAILED. The message shows the job's error when the state is another one.
        Assert.True(job.State == ProofState.Finished, $"{job.State}: {job.Error}");
        var verdict = Assert.IsType<GateVerdict>(job.Verdict);
        // Each check of the enum must appear exactly once and in the enum's order.
        Assert.Equal(Enum.GetValues<GateCheck>(), verdict.Checks.Select(c => c.Check));
        // The checks gathered on the job must match those of the final verdict, compared by their
        // text.
        Assert.Equal(verdict.Checks.Select(c => c.ToString()), job.Checks.Select(c => c.ToString()));
        Assert.Equal(1f, job.Progress);
        Assert.True(job.AttemptsTotal > 300, job.AttemptsTotal.ToString());
        Assert.StartsWith("level 61 \"Ramp\": FAILED | ", verdict.Report, StringComparison.Ordinal);
    }

    [Fact]
    public void A_file_gated_by_the_command_prints_the_report_the_prover_read()
    {
        // Line endings are made alike on both sides, since the job's report and the command's text
        // may use different ones.
        var report = proved.Job.Verdict!.Report.ReplaceLineEndings();
        Assert.StartsWith(report + Environment.NewLine, proved.Text.ReplaceLineEndings(), StringComparison.Ordinal);
        // The seconds vary from run to run, so only their form is checked; the counts and the
        // worker number are fixed.
        Assert.Matches(@"gated 1 level in \d+ s with 4 workers\r?\n0 passed, 1 failed\r?\n$", proved.Text);
        Assert.Equal(1, proved.ExitCode);
    }

    [Fact]
    public void A_check_failed_by_a_winning_trick_gives_its_stroke_to_draw()
    {
        var generic = Assert.Single(proved.Job.Verdict!.Checks, c => c.Check == GateCheck.GenericTricks);
        Assert.Equal(CheckStatus.Failed, generic.Status);
        Assert.StartsWith("a straight line from the left edge at y 1.5 to above the glass's mouth wins with 3 stars", generic.Reason, StringComparison.Ordinal);
        // The stroke must be the one the reason describes: a straight line has two points, and the
        // first lies at the y of 1.5 named in the text.
        var stroke = Assert.Single(generic.Strokes);
        Assert.Equal(2, stroke.Points.Count);
        Assert.Equal(1.5f, stroke.Points[0].Y);
    }

    /// <summary>
    /// The second case needs the fixture to contain "ink": 25 spelt just so. If the fixture's ink
    /// changes, Replace finds nothing and the case hands over a readable level instead of a bad
    /// one.
    /// </summary>
    public static TheoryData<string, string, string> BadFiles => new()
    {
        // name, the file's text (none: no file at all), what its one line says
        { "not JSON", "{\"title\":", "ramp.json: title: Expected depth to be zero" },
        { "a field out of range", File.ReadAllText(Fixture).Replace("\"ink\": 25", "\"ink\": -1", StringComparison.Ordinal), "ramp.json: ink: " },
        { "no file", "", "ramp.json: (file): cannot be read: " },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_file_is_one_line_in_either_form(string name, string text, string says)
    {
        var folder = Directory.CreateTempSubdirectory("brimwell-proof-test-");
        try
        {
            var path = Path.Combine(folder.FullName, "ramp.json");
            // An empty text leaves the file unwritten, which makes the "no file" case.
            if (text.Length > 0) File.WriteAllText(path, text);
            foreach (var json in new[] { false, true })
            {
                var output = new StringWriter();
                Assert.Equal(1, GateLevelsCommand.RunFile(path, jobs: 4, details: false, json, untilInputEnds: false, output));
                var line = Assert.Single(output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
                // In the JSON form the line is read back as an event and its error is searched; in
                // the plain form the line itself is. The plain line says level 61 even when there
                // is no file, so that number does not come from the file's content.
                var message = json ? GateLines.ReadEvent(line).Error : line;
                Assert.True(message is not null && message.Contains(says, StringComparison.Ordinal), $"{name}: {line}");
                if (!json) Assert.StartsWith("level 61: FAILED | ", line, StringComparison.Ordinal);
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public async Task A_level_the_gate_cannot_read_ends_the_job_with_the_reason()
    {
        // The level is spoilt in memory after a good read, so the fault is met only once the job
        // is running. It must end the job with a state and an error, which names the copy,
        // level.json, and not the fixture.
        var job = new DesktopLevelProver(workers: 1).Start(LevelFileReader.Read(Fixture) with { Ink = -1f });
        // Not a measure of speed: only a guard against a proof that never ends.
        await job.Ended.WaitAsync(TimeSpan.FromMinutes(1));
        Assert.Equal(ProofState.CouldNotRun, job.State);
        Assert.StartsWith("level.json: ink: ", job.Error, StringComparison.Ordinal);
    }

    [Fact]
    public void A_proof_clears_away_the_copies_old_proofs_of_killed_games_left_and_nothing_else()
    {
        var temp = Directory.CreateTempSubdirectory("brimwell-proof-sweep-test-").FullName;
        try
        {
            // One fixed time serves both to age the folders and to sweep them, so the ages are
            // exact however slowly the test runs.
            var now = DateTime.UtcNow;
            string Folder(string name, double hoursOld)
            {
                var path = Path.Combine(temp, name);
                Directory.CreateDirectory(path);
                File.WriteAllText(Path.Combine(path, "level.json"), "{}");
                // Set last, because creating the file inside would bring the folder's write time
                // back to the present.
                Directory.SetLastWriteTimeUtc(path, now.AddHours(-hoursOld));
                return path;
            }
            // The three folders separate the two conditions: only one that has the prefix and is
            // old may go. A young one (0.1 hours, six minutes) may belong to a running proof, and
            // an old one without the prefix is not the prover's.
            var leftover = Folder(DesktopLevelProver.FolderPrefix + "killed", 30);
            var running = Folder(DesktopLevelProver.FolderPrefix + "running", 0.1);
            var other = Folder("someone-elses", 30);

            DesktopLevelProver.SweepLeftovers(temp, now);

            Assert.False(Directory.Exists(leftover));
            Assert.True(Directory.Exists(running));
            Assert.True(Directory.Exists(other));
        }
        finally
        {
            Directory.Delete(temp, recursive: true);
        }
    }

    /// <summary>
    /// The arguments are only parsed and no command runs, so neither ramp.json nor the drafts
    /// folder has to exist.
    /// </summary>
    [Theory]
    [InlineData("gate-levels", "--json")]
    [InlineData("gate-levels", "3", "--file", "ramp.json")]
    [InlineData("gate-levels", "--file", "ramp.json", "--folder", "drafts")]
    [InlineData("gate-levels", "--file", "")]
    public void The_file_options_refuse_what_does_not_go_with_them(params string[] args) =>
        Assert.NotEmpty(Program.CreateCommandLine(new GameEntry()).Parse(args).Errors);
}
