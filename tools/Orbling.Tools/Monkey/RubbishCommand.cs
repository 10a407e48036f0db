/*
 * Tests how the game copes with damaged saves, in two stages. Samples lets the monkey play a
 * number of seeds and keeps one real save for each family of keys. Then each sample's value is
 * swapped for every kind of rubbish that Rubbish.InPlaceOf makes, and Survives starts a new game
 * on each such save. A trial passes when the monkey gets home and plays on without an exception,
 * and the exit code is 1 if any trial failed.
 */
using System.CommandLine;
using Save = System.Collections.Generic.Dictionary<string, Orbling.Engine.StoredValue>;

namespace Orbling.Tools;

/// <summary>Spoils one key of a played save at a time, and has the monkey find the way home and play on.</summary>
internal static class RubbishCommand
{
    /// <summary>
    /// Each profile is looked at 3000 / 250 = 12 times. The 15 seeds go three times through the
    /// five starting points.
    /// </summary>
    private const int Profiles = 15, ActionsPerProfile = 3000, ActionsPerLook = 250;

    public static Command Create()
    {
        var only = new Option<string>("--only") { Description = "Only the keys whose names match this pattern.", DefaultValueFactory = _ => "" };
        var numbers = new Option<bool>("--numbers") { Description = "Spoil the plain numbers instead of the lists, dates and records." };
        var actions = new Option<int>("--actions") { Description = "How many actions on each spoilt save.", DefaultValueFactory = _ => 100 };
        var command = new Command("rubbish", "Put rubbish under each stored key in turn.") { only, numbers, actions };
        command.SetAction(options =>
        {
            // A value without text is a plain number, so the option picks either the numbers or
            // the texts, never both.
            var samples = Samples().Where(sample => sample.Value.Text is null == options.GetValue(numbers)
                && System.Text.RegularExpressions.Regex.IsMatch(sample.Key, options.GetRequiredValue(only))).ToList();

            // A debt that is written into the save is not one that the game ran up.
            var trials = samples.SelectMany(sample => Rubbish.InPlaceOf(sample.Value).Select(rubbish => (sample, rubbish)))
                .Where(trial => !(trial.rubbish.Int < 0 && Watchman.Balances.Contains(trial.sample.Key))).ToList();
            // Each trial launches a whole game, so the running time grows with samples times kinds
            // of rubbish.
            var failed = trials.Count(trial => !Survives(trial.sample, trial.rubbish, options.GetValue(actions)));
            Console.WriteLine($"Keys: {string.Join(", ", samples.Select(sample => sample.Key))}");
            Console.WriteLine($"{trials.Count} kinds of rubbish under {samples.Count} keys; {failed} failed.");
            return failed == 0 ? 0 : 1;
        });
        return command;
    }

    /// <summary>For each family of keys that the monkey's play brings about, the save in which its value was longest.</summary>
    private static List<Sample> Samples()
    {
        var best = new SortedDictionary<string, Sample>(StringComparer.Ordinal);
        for (var seed = 1; seed <= Profiles; seed++)
        {
            using var game = Monkey.GameFor(seed);
            var monkey = new Monkey(game, seed, new Coverage());
            // Play ends at home every time, so the saves are taken there and not in mid-battle.
            while (monkey.ActionsDone < ActionsPerProfile)
            {
                monkey.Play(ActionsPerLook);
                var store = game.Stage.Platform.Store;
                // A copy, since the store changes as play goes on. The samples of one look share
                // it, so it must not be altered.
                var save = store.Keys.ToDictionary(key => key, key => store[key]);
                foreach (var key in save.Keys)
                {
                    // Mode and date are kept with the save, so that the trial starts in the same
                    // game at the same time.
                    var (family, sample) = (Rubbish.FamilyOf(key), new Sample(key, save, Launch.Current, Clock.Now));
                    // Text length is compared first and the number of keys only on a tie, so for
                    // plain numbers, whose length is 0, the fullest save wins. On a full tie the
                    // earlier sample stays.
                    if (!best.TryGetValue(family, out var known) || sample.Richness.CompareTo(known.Richness) > 0) best[family] = sample;
                }
            }
        }

        return [.. best.Values];
    }

    private static bool Survives(Sample sample, StoredValue rubbish, int actions)
    {
        using var game = TestGame.Launch(new GameSetup { Launch = sample.Launch, Start = sample.Date, Profile = Store });
        var monkey = new Monkey(game, seed: 1, new Coverage());
        try
        {
            // Rubbish may leave the game on an unusual screen, so the way out is tried before
            // anything else is done.
            monkey.GoHome();
            monkey.Play(actions);
            return true;
        }
        catch (Exception fault)
        {
            // A number has its value in Int or Float, and the empty one prints as nothing. Long
            // texts are cut to 300 characters.
            var shown = rubbish.Text ?? $"{rubbish.Int}{rubbish.Float}";
            Console.WriteLine($"FAILED {sample.Key} = {shown[..Math.Min(shown.Length, 300)]}");
            MonkeyCommand.Describe(fault, game, monkey);
            return false;
        }

        void Store()
        {
            // The whole save is written back with just the one key spoilt, so a failure points to
            // that key.
            foreach (var (key, value) in sample.Save) Platform.Current.Store[key] = key == sample.Key ? rubbish : value;
        }
    }

    private sealed record Sample(string Key, Save Save, Launch Launch, DateTime Date)
    {
        public StoredValue Value => Save[Key];

        public (int Length, int Keys) Richness => (Value.Text?.Length ?? 0, Save.Count);
    }
}
