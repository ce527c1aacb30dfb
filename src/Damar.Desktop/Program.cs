using Damar.Desktop;

// Reads the command line, then hands over to the window. Exit codes: 0 done, 1 failed, 2 wrong usage.
Options options;
InputScript? script = null;
try
{
    options = Options.Parse(args);
    if (options.Help)
    {
        Console.WriteLine(Options.Usage);
        return 0;
    }
    if (options.ScriptPath != null) script = InputScript.Load(options.ScriptPath);
}
catch (Exception e) when (e is OptionsException or ScriptException)
{
    Console.Error.WriteLine($"damar: {e.Message}");
    Console.Error.WriteLine("Run with --help to see the options.");
    return 2;
}
return DesktopHost.Run(options, script);
