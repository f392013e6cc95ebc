/*
 * Checks that PlayerFiles.Snapshot gives the name and text of the files directly in its folder,
 * and that IsPlainName accepts only names that stay there.
 */
namespace Backgammon.Tests.Platform.Files;

public sealed class PlayerFilesTests
{
    [Fact]
    public void A_snapshot_holds_the_files_of_the_folder_itself_and_nothing_written_out_below_it()
    {
        using var folder = new TempFolder();
        var files = new PlayerFiles(folder.File("backgammon"));
        // The folder has not been made yet; that gives an empty snapshot, not an exception.
        Assert.Empty(files.Snapshot());

        Assert.Null(files.WriteText("game.json", "{\"moment\":\"rolled\"}"));
        Assert.Null(files.WriteText("match.mat", " 7 point match\n"));
        // WriteText takes a path with a subfolder, which the snapshot then leaves out. WriteText
        // returns null when the write succeeds.
        Assert.Null(files.WriteText("matches/2026-12-26-120000-match-to-7.mat", " 7 point match\n"));

        Assert.Equal(
            new SortedDictionary<string, string> { ["game.json"] = "{\"moment\":\"rolled\"}", ["match.mat"] = " 7 point match\n" },
            files.Snapshot());
    }

    [Fact]
    public void Only_a_name_of_a_file_in_the_folder_itself_is_plain()
    {
        Assert.All(["game.json", "game.json.damaged.2"], name => Assert.True(PlayerFiles.IsPlainName(name), name));
        Assert.All(
            ["", ".", "..", "../game.json", "matches/a.mat", "..\\game.json", "/etc/passwd", "a\0b"],
            name => Assert.False(PlayerFiles.IsPlainName(name), name));
    }
}
