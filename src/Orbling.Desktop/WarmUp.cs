using System.Reflection;
using System.Runtime.CompilerServices;
using Orbling.Game;

namespace Orbling.Desktop;

/// <summary>Does on other threads, while the player waits anyway, what would stall a frame the first time that it is needed.</summary>
internal static class WarmUp
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    /// <summary>For while the window opens.</summary>
    public static void FirstFrame()
    {
        Begin(Fonts.Prepare);
        Begin(() => Art.Load("kit/backdrop").Prepare());
        Begin(() => RigData.Load("units/sword"));
        Begin(() => _ = Atlas.Lands);
        Begin(() => _ = SoundBank.soundClips);
    }

    /// <summary>For while the loading screen shows.</summary>
    public static Task Screens() => Task.WhenAll(
        Begin(() => Compile(typeof(Launch).Assembly)),
        Begin(() => Compile(typeof(Stage).Assembly)),
        Begin(() =>
        {
            // The tables that screens read when they first open, the records that they keep, and a wheel built as the spin screen builds one.
            _ = (SpinTables.Current, ShopTables.Current, OfferTables.Current, DataDailyReward.stageRewards, RankGroup.All, SeasonRules.Table);
            _ = (FakeUserGenerate.Authored, MiningRules.Table, PlayerLevelData.Table, Tip.All, CampaignManager.lands);
            foreach (var wheel in SpinTables.Current.wheels.Values) SlotData.Build(wheel, new Random(0));
            StoredJson.Prepare();
            ServerJson.Prepare();
        }),

        // The language list, which names each language in its own script.
        Begin(() => Fonts.Prepare(LocalizationConfig.Current.Languages.Select(info => info.DisplayName))),
        Begin(() =>
        {
            foreach (var rig in Content.List("rigs", ".json").Where(rig => !rig.StartsWith("skins/", StringComparison.Ordinal))) RigData.Load(rig);
            var arts = Content.List("art", ".svg").ToList();
            foreach (var art in arts.Where(Art.IsPlain)) Art.Load(art).Prepare();

            // Every country's ball, as boards, the language list and the map show them in crowds.
            foreach (var flag in arts.Where(art => art.StartsWith("flags/", StringComparison.Ordinal))) Art.Load($"figures/ball:{flag[6..]}").Prepare();
        }));

    // A fault here is met again, and reported, when the main thread needs the same thing.
    private static Task Begin(Action work) => Task.Factory.StartNew(work, TaskCreationOptions.LongRunning);

    private static void Compile(Assembly assembly)
    {
        foreach (var method in assembly.GetTypes().SelectMany(type => type.GetMembers(Declared)).OfType<MethodBase>())
        {
            if (!method.IsAbstract && !method.ContainsGenericParameters) RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
    }
}
