namespace Orbling.Game;

/// <summary>Keeps a label showing the text of an id, or a text put together from several, through every change of language.</summary>
public sealed class LocalizationText : BaseLocalizationUI
{
    /// <summary>Stands for the id of a composed text, which has none of its own.</summary>
    private const string Composed = "";

    private object[] args = [];
    private Func<string>? compose;

    public void Set(string id, params object[] args)
    {
        (this.args, compose) = (args, null);
        Bind(id);
    }

    public void Set(Func<string> compose)
    {
        this.compose = compose;
        Bind(Composed);
    }

    protected override void UpdateUIComponent(string id) => ((Label)Node).Text = compose is null ? Localization.Text(id, args).Replace("//n", "\n") : compose();
}

public static class LabelTexts
{
    /// <summary>Shows the text of an id now and after every change of language.</summary>
    public static Label Localize(this Label label, string id, params object[] args)
    {
        (label.Get<LocalizationText>() ?? label.Attach(new LocalizationText())).Set(id, args);
        return label;
    }

    /// <summary>
    /// Shows a text that is made of entries of the vocabulary, numbers and markup, and makes it again after every change of
    /// language. A text that is put together once and handed to the label stays in the language of that moment.
    /// </summary>
    public static Label Localize(this Label label, Func<string> compose)
    {
        (label.Get<LocalizationText>() ?? label.Attach(new LocalizationText())).Set(compose);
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
