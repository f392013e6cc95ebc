/*
 * Checks where CacheFolder puts its default folder and how it behaves when files can and cannot be
 * written. The path tests change an environment variable of the process for their own length; the
 * others work in a temporary folder and read the captured log to see whether a failure was
 * reported.
 */
using Backgammon.Tests.Platform.Prefs;

namespace Backgammon.Tests.Platform.Cache;

public class CacheFolderTests
{
    /// <summary>An environment variable set for the length of a test and put back after it.</summary>
    private sealed class Variable : IDisposable
    {
        private readonly string name;
        private readonly string? old;

        public Variable(string name, string value)
        {
            this.name = name;
            old = Environment.GetEnvironmentVariable(name);
            Environment.SetEnvironmentVariable(name, value);
        }

        /// <summary>
        /// If the variable was not set before, old is null, and setting null removes it again. The
        /// using in the test makes this run even when an assertion fails.
        /// </summary>
        public void Dispose() => Environment.SetEnvironmentVariable(name, old);
    }

    [Theory]
    // XDG_CACHE_HOME, and where the game's cache folder then is: under it, or (null) in ~/.cache when it is no absolute path
    [InlineData("/tmp/xdg-cache", "/tmp/xdg-cache/backgammon")]
    [InlineData("relative/dir", null)]
    [InlineData(" ", null)]
    public void The_default_folder_lives_in_the_user_cache_folder(string xdg, string? expected)
    {
        using var variable = new Variable("XDG_CACHE_HOME", xdg);
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

        Assert.Equal(expected ?? Path.Combine(home, ".cache", "backgammon"), CacheFolder.DefaultPath("backgammon"));
    }

    [Fact]
    public void A_file_written_reads_back_whole_the_folder_is_made_for_it_and_no_temporary_file_is_left()
    {
        using var dir = new TempFolder();
        var log = new CapturingLog();
        var cache = new CacheFolder(dir.File("cache/backgammon"), log);
        // Nothing has been written yet and the folder does not exist, which reads as null and, as
        // the empty log at the end shows, is no error.
        Assert.Null(cache.Read("kept"));

        cache.Write("kept", s => s.Write([1, 2, 3]));
        // The second content is shorter than the first, so a write that did not replace the whole
        // file would leave the 3 behind.
        cache.Write("kept", s => s.Write([4, 5]));

        Assert.Equal([4, 5], cache.Read("kept"));
        Assert.Equal(["kept"], Directory.GetFiles(cache.Path).Select(Path.GetFileName));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_folder_that_cannot_be_made_keeps_nothing_and_says_so_once()
    {
        using var dir = new TempFolder();
        // A file already has the name the cache folder needs, so the folder cannot be created.
        var path = dir.FileWhereAFolderShouldBe("taken");
        var log = new CapturingLog();
        var cache = new CacheFolder(path, log);

        cache.Write("a", s => s.Write([1]));
        cache.Write("b", s => s.Write([2]));

        Assert.Null(cache.Read("a"));
        // Two writes and a read have met the same blocked folder, yet only one line may be logged.
        var line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains(path, line.Line);
        Assert.Equal(["taken"], Directory.GetFiles(dir.Path).Select(Path.GetFileName));
    }
}
