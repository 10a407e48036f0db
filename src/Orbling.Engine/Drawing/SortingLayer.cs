namespace Orbling.Engine;

/// <summary>From back to front. What is drawn in front is also tapped first.</summary>
public enum SortingLayer
{
    Background,
    Game,
    Effects,
    UI,

    /// <summary>A tutorial's dimmer, and whatever is lifted above it.</summary>
    Tutorial,

    /// <summary>What must stay on top of tutorials too: notices, flying rewards, ads, covers.</summary>
    Overlay,
}
