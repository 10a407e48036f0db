namespace Orbling.Game;

/// <summary>A tile of the hub's left column, with one quest in a card to its right.</summary>
public sealed class MissionBtn : Widget
{
    public MissionBtn() => Instance = this;

    public static MissionBtn Instance { get; private set; } = null!;

    public void QuickHidePopUp() { }
}
