/*
 * Runs the first-opening tutorial as one routine that moves on when the player opens the edit
 * view, sorts the cards and places a unit, and then shows the row swap by itself. Whether it
 * finishes or the window closes early, OnDisable does the cleaning up.
 */
namespace Orbling.Game;

/// <summary>The walk through the line-up editor on its first opening. It lasts as long as this node is on.</summary>
internal sealed class TutLineUp(SelectLineUp editor) : Node
{
    private const float FadeSeconds = 0.6f, ReadSeconds = 0.5f;

    private static Spotlight Spotlight => TutorialController.Instance.Spotlight;

    /// <summary>The editor sets this whenever it puts the unit cards in order.</summary>
    public bool isSort { get; set; }

    public void SetUp()
    {
        IsActive = true;
        Run(ShowTut());
    }

    protected override void OnDisable()
    {
        (IsActive, editor.editBottom.Interactable) = (false, true);
        if (TutorialController.Exists) Spotlight.Clear();
    }

    private static Spotlight Step(float fade = 0) => Spotlight.Clear().Over(PanelDepth.Page).Dim(fade);

    /// <summary>
    /// Looks at line-up 0, which LineUpUI empties before the tutorial starts.
    /// </summary>
    private static bool HasUnit() => LineUp.Stored(0).Any(id => id != LineUp.NoUnit);

    private IEnumerable<Wait> ShowTut()
    {
        Step(FadeSeconds);
        yield return Wait.Seconds(FadeSeconds);

        Spotlight.Highlight(editor.editBtn).Hand(editor.editBtn).Say("/LineUp/Tut2", Anchor.Center);
        yield return Wait.Until(() => editor.editBottom.IsLive);

        // Opening the edit view has already sorted the cards once and set this, so it is cleared
        // to wait for the player's own sort.
        isSort = false;
        Step().Highlight(editor.cards.sortPanel).Point(editor.cards.sortPanel).Say("/LineUp/Tut3", Anchor.Center);
        yield return Wait.Until(() => isSort);

        Step().Highlight(editor.cards.unitPanel).Hand(editor.cards.FirstFree ?? editor.cards.unitPanel).Say("/LineUp/Tut5", Anchor.Bottom);
        yield return Wait.Until(HasUnit);

        // Blocks the player's clicks and swipes on the rows; setting Switched below still works
        // because its setter does not check this.
        editor.editBottom.Interactable = false;
        Step().Highlight(editor.editBottom).Point(editor.editBottom).Say("/LineUp/Tut6");
        yield return Wait.Seconds(ReadSeconds + 0.3f);
        editor.editBottom.Switched = true;
        yield return Wait.Seconds(1.2f);
        editor.editBottom.Switched = false;
        yield return Wait.Seconds(2.2f);
        IsActive = false;
    }
}
