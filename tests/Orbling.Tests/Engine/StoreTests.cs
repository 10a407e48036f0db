/*
 * Writes saves to a real temporary folder and reopens them, to check what survives normal use,
 * failed writes, damaged files and a second opening. Each test gets a folder of its own, deleted
 * afterwards. A store has to be disposed before the same save is opened again, which is why stores
 * are closed in blocks or in the helper that saves coins.
 */
namespace Orbling.Tests.Engine;

public sealed class StoreTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("orbling-");

    private string SavePath => Path.Combine(folder.FullName, "save.json");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void Values_keep_their_type_and_case_and_reach_the_disk_unasked()
    {
        // The whole-number float must not come back as an integer, and the keys that differ only
        // in case must stay two entries.
        StoredValue[] values = [new(Int: 2), new(Float: 2), new(Float: 1e20f), new(Text: "2 \"ü\"")];
        string[] keys = ["a", "A", "big", "text"];
        using (var store = Open())
        {
            for (var i = 0; i < keys.Length; i++) store[keys[i]] = values[i];
            store.Tick(0.5f);
            Assert.False(File.Exists(SavePath));
            store.Tick(0.5f);
        }

        using var reopened = Open();
        Assert.Equal(values, keys.Select(key => reopened[key]));
    }

    [Fact]
    public void A_failure_at_any_step_keeps_the_old_save_is_told_and_is_retried()
    {
        foreach (var failing in Enum.GetValues<SaveFile.WriteStep>())
        {
            SaveCoins(1);
            // Throws just before the chosen step of writing, so each pass breaks off the save at a
            // different point.
            var file = new SaveFile(SavePath) { BeforeStep = step => _ = step == failing ? throw new IOException("disk full") : 0 };
            using var store = new SaveStore(file);
            store["Coin"] = new(Int: 2);
            Assert.False(store.Flush());
            Assert.Equal((SaveTrouble.WriteFailed, 1), (store.Trouble, file.Load().Values["Coin"].Int));

            file.BeforeStep = null;
            // Nothing is set again before this, so the failed flush must have kept the new value
            // waiting.
            Assert.True(store.Flush());
            Assert.Equal(2, file.Load().Values["Coin"].Int);
        }
    }

    [Theory]
    [InlineData("{ \"Coin\": 2")]
    [InlineData("")]
    [InlineData("\0\u0001garbage")]
    [InlineData("[1]")]
    [InlineData("{ \"Coin\": {} }")]
    public void An_unreadable_save_is_set_aside_and_the_copy_before_it_loaded(string damage)
    {
        SaveCoins(1);
        // The second save leaves the first one behind as the copy that is loaded, with 1 coin,
        // once the newest is damaged.
        SaveCoins(2);
        File.WriteAllText(SavePath, damage);
        using (var store = Open()) Assert.Equal((SaveTrouble.Recovered, 1), (store.Trouble, store["Coin"].Int));
        // Saving again must leave the damaged text untouched under its new name.
        SaveCoins(3);
        Assert.Equal(damage, File.ReadAllText(SavePath + ".unreadable-1"));
    }

    [Fact]
    public void A_second_game_on_the_same_save_is_refused()
    {
        using var first = Open();
        Assert.Contains("already running", Assert.Throws<IOException>(Open).Message);
    }

    private SaveStore Open() => new(new SaveFile(SavePath));

    private void SaveCoins(int coins)
    {
        using var store = Open();
        store["Coin"] = new(Int: coins);
        store.Flush();
    }
}
