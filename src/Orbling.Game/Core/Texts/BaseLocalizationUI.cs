namespace Orbling.Game;

/// <summary>Keeps its node showing the entry of an id through every change of language. One that is off catches up when it comes on.</summary>
public abstract class BaseLocalizationUI : Component
{
    private string? id, shownLanguage;

    protected void Bind(string id)
    {
        (this.id, shownLanguage) = (id, null);

        // A label of the loader scene is made before the vocabulary is there.
        if (Localization.Exists) OnSwitchLanguage();
    }

    protected override void OnEnable()
    {
        Localization.AddOnSwitchLanguageDelegate(OnSwitchLanguage);
        OnSwitchLanguage();
    }

    protected override void OnDisable() => Localization.RemoveOnSwitchLanguageDelegate(OnSwitchLanguage);

    protected abstract void UpdateUIComponent(string id);

    private void OnSwitchLanguage()
    {
        if (id is null || shownLanguage == Localization.Instance.CurrentLanguage) return;
        shownLanguage = Localization.Instance.CurrentLanguage;
        UpdateUIComponent(id);
    }
}

/// <summary>For an image with lettering in it: the entry is the path of its art.</summary>
public sealed class LocalizationImage : BaseLocalizationUI
{
    public void Set(string id) => Bind(id);

    protected override void UpdateUIComponent(string id) => ((Image)Node).Picture = Localization.Text(id) is var path && Art.Exists(path) ? Art.Load(path) : null;
}
