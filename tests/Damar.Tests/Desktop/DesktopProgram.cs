using System.Diagnostics;
using System.Reflection;

namespace Damar.Tests.Desktop;

/// <summary>Starts the built desktop program, under xvfb-run when asked, and collects what it says.</summary>
public static class DesktopProgram
{
    /// <summary>
    /// How long a run may take before it counts as hung. Only a guard: a scripted run steps game
    /// time by frames, so a slow machine draws the same frames later, and the longest runs (about
    /// 20 s alone) take several times that while the other window tests draw beside them.
    /// </summary>
    public static readonly TimeSpan Timeout = TimeSpan.FromMinutes(5);

    public sealed record Result(int ExitCode, string Output, string Errors)
    {
        public override string ToString() => $"exit {ExitCode}\n--- stdout\n{Output}\n--- stderr\n{Errors}";
    }

    /// <summary>Where the build put the program (set by the test project).</summary>
    public static string Path
    {
        get
        {
            var value = typeof(DesktopProgram).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
                .First(a => a.Key == "DesktopProgram").Value!;
            return System.IO.Path.GetFullPath(value);
        }
    }

    public static Result Run(bool underXvfb, params string[] args) => Run(underXvfb, asRoot: true, args);

    /// <summary>
    /// Runs the program under xvfb-run as a user without the rights of root, so that a folder's
    /// permissions hold for it: as the user "nobody" when the tests run as root (which setpriv
    /// needs), as the tests' own user otherwise. The X server stays with xvfb-run, which ends it as
    /// for every other run; it takes any local client, since the program's user cannot read the
    /// server's key.
    /// </summary>
    public static Result RunWithoutRoot(params string[] args) => Run(true, asRoot: false, args);

    private static bool IsRoot => Environment.UserName == "root";

    /// <summary>
    /// What starts the program, under xvfb-run when asked, its output to be read by the caller.
    /// </summary>
    /// <remarks>
    /// The X server runs with -noreset. By default it starts over when its last client leaves, and
    /// tells xvfb-run it is ready again with the same signal it sent at start. When that signal
    /// lands while xvfb-run's cleanup removes its temporary folder, the shell takes the removal for
    /// failed: xvfb-run says "problem while cleaning up temporary directory" and exits 5 in place of
    /// the program's exit code, leaving its X server running. On a loaded machine the signal came
    /// just then now and then. Without the reset there is no second signal.
    /// </remarks>
    public static ProcessStartInfo StartInfo(bool underXvfb, bool asRoot, params string[] args)
    {
        Assert.True(File.Exists(Path), $"the desktop program was not built at {Path}");
        string dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        bool drop = !asRoot && IsRoot;
        var command = new List<string>();
        if (underXvfb) command.AddRange(["xvfb-run", "-a", "-n", FirstDisplay().ToString(System.Globalization.CultureInfo.InvariantCulture), "-s", (drop ? "-ac " : "") + "-noreset -screen 0 1280x1024x24"]);
        if (drop) command.AddRange(["setpriv", "--reuid=65534", "--regid=65534", "--clear-groups", "env", "HOME=" + System.IO.Path.GetTempPath()]);
        command.AddRange([dotnet, Path, .. args]);
        var psi = new ProcessStartInfo(command[0])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in command.Skip(1)) psi.ArgumentList.Add(a);
        return psi;
    }

    private static int runs;

    /// <summary>
    /// Where xvfb-run starts looking for a free display number. It takes the first number without a
    /// lock file and only then starts its X server, so two runs that look at once can pick the same
    /// one and the later fails to start. Window tests run side by side (and other test runs beside
    /// them), so each run starts its search at a number of its own: this process's share of the
    /// numbers, stepped on for each run.
    /// </summary>
    private static int FirstDisplay()
    {
        const int first = 100, perProcess = 64, processes = 400;
        int n = Interlocked.Increment(ref runs);
        return first + Environment.ProcessId % processes * perProcess + n % perProcess;
    }

    private static Result Run(bool underXvfb, bool asRoot, string[] args)
    {
        using var p = Process.Start(StartInfo(underXvfb, asRoot, args))!;
        var output = p.StandardOutput.ReadToEndAsync();
        var errors = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(Timeout))
        {
            p.Kill(entireProcessTree: true);
            Assert.Fail($"the desktop program did not finish within {Timeout.TotalSeconds} s");
        }
        p.WaitForExit();
        return new Result(p.ExitCode, output.Result, errors.Result);
    }

    public static string? FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(System.IO.Path.PathSeparator))
        {
            if (dir.Length == 0) continue;
            string candidate = System.IO.Path.Combine(dir, name);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
