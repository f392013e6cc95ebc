namespace Backgammon.Tests.Platform.Files;

public sealed class PlayerFilesTests
{
    [Fact]
    public void A_snapshot_holds_the_files_of_the_folder_itself_and_nothing_written_out_below_it()
    {
        using var folder = new TempFolder();
        var files = new PlayerFiles(folder.File("backgammon"));
        Assert.Empty(files.Snapshot());

        Assert.Null(files.WriteText("game.json", "{\"moment\":\"rolled\"}"));
        Assert.Null(files.WriteText("match.mat", " 7 point match\n"));
        Assert.Null(files.WriteText("matches/2026-12-26-120000-match-to-7.mat", " 7 point match\n"));

        Assert.Equal(
            new SortedDictionary<string, string> { ["game.json"] = "{\"moment\":\"rolled\"}", ["match.mat"] = " 7 point match\n" },
            files.Snapshot());
    }

    [Theory]
    [InlineData("game.json", true)]
    [InlineData("game.json.damaged.2", true)]
    [InlineData("", false)]
    [InlineData(".", false)]
    [InlineData("..", false)]
    [InlineData("../game.json", false)]
    [InlineData("matches/a.mat", false)]
    [InlineData("..\\game.json", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("a\0b", false)]
    public void Only_a_name_of_a_file_in_the_folder_itself_is_plain(string name, bool plain) =>
        Assert.Equal(plain, PlayerFiles.IsPlainName(name));
}
