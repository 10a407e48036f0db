namespace Orbling.Game;

/// <summary>The puzzle game's home menu.</summary>
public sealed class Home : Panel<Home>
{
    /// <summary>A level is being started from the menu.</summary>
    public bool isStarted { get; set; }

    /// <summary>A list of challenges is open.</summary>
    public bool isQuitActive { get; set; }

    protected override PanelDepth Depth => PanelDepth.Page;

    public void SetUp() => isStarted = false;

    protected override Widget Build() => Kit.Backdrop(Tone.Blue);
}
