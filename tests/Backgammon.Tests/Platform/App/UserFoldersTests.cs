/*
 * Checks that UserFolders.Of takes the given value when it is an absolute path, and joins home and
 * the usual subfolder when it is null, empty, blank or relative.
 */
namespace Backgammon.Tests.Platform.App;

public class UserFoldersTests
{
    [Theory]
    [InlineData("/var/state", "/var/state")]
    [InlineData(null, "/home/p/.local/state")]
    [InlineData("", "/home/p/.local/state")]
    [InlineData("  ", "/home/p/.local/state")]
    [InlineData("relative/state", "/home/p/.local/state")]
    public void A_base_folder_is_the_variable_when_it_is_an_absolute_path_and_otherwise_the_usual_one_under_home(string? value, string folder)
    {
        Assert.Equal(folder, UserFolders.Of(value, "/home/p", ".local/state"));
    }
}
