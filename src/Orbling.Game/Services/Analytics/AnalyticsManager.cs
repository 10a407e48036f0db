/*
 * Sends events to the analytics service and takes the remote flags that switch ad placements on.
 * Init starts the service, and only its ready callback fetches the configuration, which OnFetched
 * copies to the store, passing the two flag lists to OnStored and then having the scheduler reload
 * its rules. LogEvent and LogLevel wait a short while for the service; the other events are sent
 * at once.
 */
namespace Orbling.Game;

/// <summary>The places where remote configuration may switch an interstitial on.</summary>
public enum InterPlacement { LeavingScreen, BattleButton, Timed }

/// <summary>Sends the game's events, and brings the remote configuration into the store once a run.</summary>
public sealed class AnalyticsManager(IAnalyticsService service, IRemoteConfig remote) : Singleton<AnalyticsManager>
{
    private const float ReadyPatience = 4;

    public bool isReady { get; private set; }

    /// <summary>A flag for each <see cref="InterPlacement"/>; all off until this run's fetch says otherwise.</summary>
    public IReadOnlyList<string> ruleInter { get; private set; } = Flags("", 3);

    /// <summary>A flag for each slot of native ads.</summary>
    public IReadOnlyList<string> ruleNative { get; private set; } = Flags("", 4);

    /// <summary>
    /// Pads to three digits: 7 gives 007, 42 gives 042 and 350 stays as it is.
    /// </summary>
    public static string GetLevel(int level) => level switch { < 10 => $"00{level}", < 100 => $"0{level}", _ => $"{level}" };

    /// <summary>
    /// The enum's order is the order of the fields, so "0,0,1" switches on Timed alone. A new
    /// placement also needs a higher count in ruleInter's first value, which later updates keep.
    /// </summary>
    public bool IsInterOn(InterPlacement placement) => ruleInter[(int)placement] == "1";

    public void Init() => service.Start(() =>
    {
        isReady = true;
        Log.Info("Fetching data...");
        remote.Fetch(this, OnFetched);
    });

    public void LogEvent(string eventName)
    {
        if (MasterControl.Instance.adsState == AdsState.UnlockAll) return;
        Log.Info($"LOG {eventName}");
        Run(SendWhenReady(eventName));
    }

    /// <summary>
    /// Unlike LogEvent, this is sent even when everything is unlocked. Level 7 in mode 2 becomes
    /// LEVEL_2_007.
    /// </summary>
    public void LogLevel(int level, int mode) => Run(SendWhenReady($"LEVEL_{mode}_{GetLevel(level)}"));

    public void LogLevelStart(string level, string mode) => service.Send("level_start", ("level", level), ("level_mode", mode));

    public void LogLevelEnd(string level, string mode, bool isWin) =>
        service.Send("level_end", ("level", level), ("level_mode", mode), ("success", $"{isWin}"));

    public void OnPaidEvent(AdImpression paid)
    {
        // Null stands for the formats that keep their own name: a rewarded ad reports "rewarded"
        // and its instance, an app-open ad reports "open" for both.
        var unit = paid.Format switch { AdFormat.AppOpen => "open", AdFormat.Native => "native", _ => null };
        (string, object) value = ("value", paid.Revenue), currency = ("currency", paid.Currency);
        (string, object) format = ("ad_format", unit ?? paid.Format.ToString().ToLowerInvariant());
        service.Send("ad_impression", ("ad_platform", paid.Network), ("ad_source", paid.Network), ("ad_unit_name", unit ?? paid.Instance), format, currency, value);
        // Only app-open and native revenue is reported a second time under this name.
        if (unit is not null) service.Send("cc_openad_native_revenue", format, value, currency);
        service.Attribute(paid.Network, paid.Revenue, paid.Currency);
    }

    /// <summary>Credits an ad's revenue to the level in which it was shown.</summary>
    public void LogAdRevenueLevel(string level, string mode, AdImpression paid) => service.Send(
        "ad_revenue_sdk", ("level", level), ("level_mode", mode), ("ad_platform", paid.Network), ("ad_source", paid.Network),
        ("ad_format", $"{paid.Format}".ToLowerInvariant()), ("value", paid.Revenue), ("currency", paid.Currency));

    /// <summary>Fields that are missing are off.</summary>
    private static string[] Flags(string text, int count) =>
        [.. text.Split(',').Concat(Enumerable.Repeat("", count)).Take(count).Select(flag => flag == "" ? "0" : flag)];

    private IEnumerable<Wait> SendWhenReady(string eventName)
    {
        var giveUp = Time.Now + ReadyPatience;
        // After four seconds the event is sent anyway, so a service that never reports ready
        // delays events but does not hold them back.
        yield return Wait.Until(() => isReady || Time.Now > giveUp);
        Log.Info($"LOG EVENT:{eventName}");
        service.Send(eventName);
    }

    private void OnFetched(IReadOnlyDictionary<string, string>? values)
    {
        // The fetch failed: the flags stay as they were and the scheduler keeps its rules.
        if (values is null)
        {
            Log.Warning("FAIL TO LOAD");
            return;
        }

        if (RemoteParameters.CopyToStore(values, OnStored)) MasterControl.Instance.adsController.LoadRule();
    }

    private void OnStored(string name, string value)
    {
        // Passing the present count keeps the list's length whatever arrives: "1" becomes 1, 0, 0,
        // and a fourth field is cut off.
        if (name == "Add_InterPosition") ruleInter = Flags(value, ruleInter.Count);
        if (name == "Add_NativePosition") ruleNative = Flags(value, ruleNative.Count);
    }
}
