namespace Orbling.Game;

public sealed class TutSpin : Singleton<TutSpin>
{
    /// <summary>The wheel is unlocked and has not been explained yet.</summary>
    public static bool IsDue => false;

    public void ShowTutSpin() { }
}
