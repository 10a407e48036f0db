namespace Orbling.Game;

/// <summary>Keeps a label showing the text of an id.</summary>
public sealed class LocalizationText : BaseLocalizationUI
{
    private object[] args = [];

    public void Set(string id, params object[] args)
    {
        this.args = args;
        Bind(id);
    }

    protected override void UpdateUIComponent(string id) => ((Label)Node).Text = Localization.Text(id, args).Replace("//n", "\n");
}

public static class LabelTexts
{
    /// <summary>Shows the text of an id now and after every change of language.</summary>
    public static Label Localize(this Label label, string id, params object[] args)
    {
        (label.Get<LocalizationText>() ?? label.Attach(new LocalizationText())).Set(id, args);
        return label;
    }

    /// <summary>Shows a text that is the same in every language, such as a number.</summary>
    public static Label Says(this Label label, string text)
    {
        label.Get<LocalizationText>()?.Remove();
        label.Text = text;
        return label;
    }
}
