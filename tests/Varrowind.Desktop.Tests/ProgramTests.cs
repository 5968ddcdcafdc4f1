/*
 * Launches the built program as a separate process and checks its exit status and what it writes
 * to standard error. Start strips the display settings, runs the program to its end and returns
 * the status with the error lines, of which the tests expect just one. The cases part a bad
 * command line, status 2, from a failure to start, status 1.
 */
using System.Diagnostics;

namespace Varrowind.Desktop.Tests;

/// <summary>The program started as a person starts it: bad input gives one clear line and a non-zero exit.</summary>
public sealed class ProgramTests
{
    private static readonly TimeSpan MostWait = TimeSpan.FromSeconds(30);

    private static (int Status, string[] ErrorLines) Start(params string[] args)
    {
        var program = Path.Combine(
            AppContext.BaseDirectory,
            OperatingSystem.IsWindows() ? "Varrowind.exe" : "Varrowind"
        );
        var start = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        // No display: the program must say so rather than open a window.
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        // Naming one driver keeps SDL from trying others that need no display.
        start.Environment["SDL_VIDEO_DRIVER"] = "x11";
        using var process = Process.Start(start) ?? throw new InvalidOperationException("the program did not start");
        // Errors are read in the background while standard output is drained, since a full pipe on
        // either would block the program and leave both sides waiting.
        var errors = process.StandardError.ReadToEndAsync();
        process.StandardOutput.ReadToEnd();
        Assert.True(process.WaitForExit(MostWait), "the program did not finish");
        var lines = errors.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // The ALSA sound library prints its own complaints to standard error, and these would
        // break the one-line check.
        return (process.ExitCode, lines.Where(l => !l.StartsWith("ALSA lib", StringComparison.Ordinal)).ToArray());
    }

    [Theory]
    [InlineData("an unknown option", 2, "Unrecognized command or argument '--fly'", "--fly")]
    [InlineData("a bad size", 2, "--size takes WIDTHxHEIGHT", "--size", "big")]
    [InlineData("no display", 1, "no display to open a window on")]
    public void Bad_input_gives_one_line_and_a_non_zero_exit(string what, int status, string said, params string[] args)
    {
        using var data = new TemporaryFolder();
        var (exit, lines) = Start([.. args, "--data-dir", data.Path]);

        Assert.True(exit == status, $"{what}: exit {exit}");
        var line = Assert.Single(lines);
        Assert.StartsWith("varrowind: ", line);
        Assert.Contains(said, line);
    }

    [Fact]
    public void An_unwritable_data_folder_gives_one_line_that_names_it()
    {
        // A folder can't be made beneath an ordinary file, so this path fails whatever rights the
        // user has.
        var file = Path.GetTempFileName();
        try
        {
            var (exit, lines) = Start("--data-dir", Path.Combine(file, "data"));

            Assert.Equal(1, exit);
            Assert.Contains("cannot write to the data folder", Assert.Single(lines));
        }
        finally
        {
            File.Delete(file);
        }
    }
}
