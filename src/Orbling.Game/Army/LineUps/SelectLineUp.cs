namespace Orbling.Game;

/// <summary>The line-up editor's logic.</summary>
public sealed class SelectLineUp : Widget
{
    /// <summary>Whether a line-up, as <see cref="LineUp.Parse"/> gives it, holds an owned unit.</summary>
    public static bool IsListAvailable(IEnumerable<int> ids) => ids.Any(id => id >= 0 && Prefs.GetInt($"UnitLevel_{id}", id == 0 ? 1 : -1) > 0);

    /// <summary>Fills the line-up in use with the first ten kinds and returns its text.</summary>
    public static string FillUnit()
    {
        Prefs.SetString($"SlotLineup_{Prefs.GetInt("CurrentUsingLineup")}", LineUp.FirstTen);
        return LineUp.FirstTen;
    }
}
