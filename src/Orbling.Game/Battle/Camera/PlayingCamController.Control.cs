namespace Orbling.Game;

// What the player does with the camera, and what it does when they leave it alone.
public sealed partial class PlayingCamController
{
    private const float waitTimeFocus = 10, FollowRate = 0.2f, IdleZoomRate = 0.2f, SizePerWheelTurn = 1, VisitSeconds = 0.25f;

    // In layout units. A drag that starts in the strip along the bottom is meant for the buttons.
    private const float minSwipeDistance = 50, ButtonStrip = 250;

    private float timeCount;
    private Vector2? fingerDownPosition;
    private bool isDragging;

    /// <summary>
    /// The player has put the view where it is, so it stays for as long as they keep clicking anything. Any other view goes
    /// back to the fighting in spite of clicks on the controls, or a busy player would never get to see it.
    /// </summary>
    private bool isPlayersView;

    /// <summary>How far from the middle of the lane the view may be dragged: the wider it is, the less.</summary>
    private float Reach => (13.5f - size) * 1.5f;

    /// <summary>The player asks to see a base.</summary>
    public void Visit(Tower tower) => FocusOn(tower, VisitSeconds, canInteractAfter: true, TakeView);

    protected override void Update()
    {
        if (cineAtplay) return;
        if (followed is { IsLive: true }) x = float.Lerp(x, followed.WorldPosition.X, FollowRate);
        else followed = null;

        timeCount += Time.Delta;
        if (timeCount > waitTimeFocus) FocusOnBattle();
        DetectSwipe();
        Drag();
        Zoom();
    }

    private void TakeView() => (isPlayersView, followed, timeCount) = (true, null, 0);

    private void FocusOnBattle()
    {
        (isPlayersView, timeCount, followed) = (false, 0, GameManager.Instance.GetBattleUnit());
        if (followed is not null) ChangePov(minSize, IdleZoomRate);
    }

    private void DetectSwipe()
    {
        if (Input.WasPressed) fingerDownPosition = !Input.IsOverWidget || TutorialController.Instance.tutorialOnRun ? Input.Position : null;
        if (!Input.WasReleased || fingerDownPosition is not { } start) return;

        var stroke = Input.Position - start;
        fingerDownPosition = null;
        if (stroke.Length() > minSwipeDistance && Math.Abs(stroke.Y) > Math.Abs(stroke.X)) GameUI.Instance.Rows.SwapButton();
    }

    private void Drag()
    {
        if (Input.WasPressed) isDragging = !Input.IsOverWidget && Input.Position.Y < Viewport.Size.Y - ButtonStrip;
        if (!Input.IsHeld)
        {
            isDragging = false;
            return;
        }

        if (isPlayersView || (isDragging && Input.Delta.X != 0)) TakeView();
        if (isDragging && Input.Delta.X != 0 && Time.Scale > 0) x = Math.Clamp(x - Input.Delta.X * 2 * size / Viewport.Size.Y, -Reach, Reach);
    }

    private void Zoom()
    {
        if (Input.Wheel == 0 || Input.IsOverWidget || Time.Scale == 0) return;
        zooming?.Stop();
        TakeView();
        size = Math.Clamp(size - Input.Wheel * SizePerWheelTurn, minSize, maxSize);
        x = Math.Clamp(x, -Reach, Reach);
    }
}
