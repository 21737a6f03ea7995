/*
 * Checks which folder DataFolders.For picks from a system name, a variable lookup and a home
 * folder. The lookup knows one name and answers null for others, so the machine's real environment
 * plays no part.
 */
namespace Stonemile.Desktop.Tests;

public class DataFoldersTests
{
    /// <summary>
    /// On Linux a relative or empty XDG_CONFIG_HOME counts as unset and gives .config under the
    /// home folder; macOS ignores the variable.
    /// </summary>
    [Theory]
    [InlineData("windows", "APPDATA", @"C:\Users\ann\AppData\Roaming", @"C:\Users\ann\AppData\Roaming/Stonemile")]
    [InlineData("macos", "XDG_CONFIG_HOME", "/elsewhere", "/home/ann/Library/Application Support/Stonemile")]
    [InlineData("linux", "XDG_CONFIG_HOME", "/elsewhere", "/elsewhere/Stonemile")]
    [InlineData("linux", "XDG_CONFIG_HOME", "relative", "/home/ann/.config/Stonemile")]
    [InlineData("linux", "XDG_CONFIG_HOME", "", "/home/ann/.config/Stonemile")]
    [InlineData("linux", "NOTHING", "", "/home/ann/.config/Stonemile")]
    public void EachSystemKeepsTheGameWhereItsPlayersLook(string system, string variable, string value, string expected) =>
        Assert.Equal(expected, DataFolders.For(system, name => name == variable ? value : null, "/home/ann"));
}
