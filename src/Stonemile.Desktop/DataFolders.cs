namespace Stonemile.Desktop;

/// <summary>Where each system's players expect a program to keep what it writes for them.</summary>
static class DataFolders
{
    public static string Default => For(OperatingSystem.IsWindows() ? "windows" : OperatingSystem.IsMacOS() ? "macos" : "linux",
        Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <param name="system">"windows", "macos" or anything else for the freedesktop rules.</param>
    public static string For(string system, Func<string, string?> variable, string home) => system switch
    {
        "windows" => Path.Combine(variable("APPDATA") is { Length: > 0 } roaming ? roaming : Path.Combine(home, "AppData", "Roaming"),
            "Stonemile"),
        "macos" => Path.Combine(home, "Library", "Application Support", "Stonemile"),
        // A relative XDG_CONFIG_HOME is to be ignored.
        _ => Path.Combine(variable("XDG_CONFIG_HOME") is { Length: > 0 } config && Path.IsPathRooted(config)
            ? config
            : Path.Combine(home, ".config"), "Stonemile"),
    };
}
