namespace Orbling.Game;

/// <summary>The tab of one line-up. It is ticked while in use, and warns when it holds no unit that could fight.</summary>
public sealed class ProfileBtn : Button
{
    private readonly Widget warning = Kit.Badge().Sized(26);
    private readonly Widget selectFrame = new Box(Styles.Round(Tone.Green)).Sized(28).Pin(Anchor.TopLeft, 6, 4).With(Kit.Icon("icons/check", 18));

    public ProfileBtn(int id, Action onClick) : base(onClick: onClick)
    {
        (this.id, Name) = (id, $"LineUp{LineUp.NameOf(id)}");
        this.Sized(56).Padded(0, 0, 0, 6).With(Kit.Caption().Says(LineUp.NameOf(id)), selectFrame, warning);
    }

    public int id { get; }

    public void SetUp(int viewed)
    {
        IsActive = PrefInfo.HasSlotLineup(id);
        selectFrame.IsActive = id == PrefInfo.CurrentUsingLineup;
        warning.IsActive = !SelectLineUp.IsListAvailable(LineUp.Stored(id));
        this.SetTone(id == viewed ? Tone.Gold : Tone.Blue);
    }
}
