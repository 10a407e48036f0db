namespace Orbling.Game;

/// <summary>Something that the player can turn off in the settings.</summary>
public interface ISwitch
{
    bool IsEnable { get; }

    void SetEnable(bool value);
}

/// <summary>A manager behind a stored switch that starts out on. Turning it off is logged as an analytics event.</summary>
public abstract class SwitchedController<T>(string key, string offEvent) : Singleton<T>, ISwitch where T : SwitchedController<T>
{
    public bool IsEnable => Prefs.GetFlag(key, fallback: true);
    public bool IsMute => !IsEnable;

    public void SetEnable(bool value)
    {
        if (value == IsEnable) return;
        if (!value) AnalyticsManager.Instance.LogEvent(offEvent);
        Prefs.SetFlag(key, value);
        UpdateSetting();
    }

    protected override void InitAwake() => UpdateSetting();

    /// <summary>Applies the switch.</summary>
    protected virtual void UpdateSetting() { }
}
