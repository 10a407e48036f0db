namespace Orbling.Game;

/// <summary>A row or column of buttons of which one is lit.</summary>
public sealed class Tabs : Flex
{
    private readonly Button[] buttons;

    /// <param name="onPick">Gets the index of a clicked tab, after it has been lit.</param>
    public Tabs(Action<int> onPick, IEnumerable<Widget> faces, bool vertical = false) : base(vertical, gap: 10)
    {
        buttons = [.. faces.Select((face, index) => Add(Kit.Button(Tone.Blue, face, () => onPick(Selected = index)).Sized(180, 58)))];
        Selected = 0;
    }

    public IReadOnlyList<Button> Buttons => buttons;

    public int Selected
    {
        get;
        set
        {
            field = value;
            for (var i = 0; i < buttons.Length; i++) buttons[i].SetTone(i == value ? Tone.Gold : Tone.Blue);
        }
    }
}
