namespace Orbling.Game;

/// <summary>Asks for a review. A desktop has no dialog for that, so it opens the game's store page, if it has one.</summary>
public sealed class GameReviewController : Singleton<GameReviewController>
{
    private bool hasAsked;

    /// <summary>The hub asks on every visit at the same level; the player is bothered once.</summary>
    public void ShowReview()
    {
        if (hasAsked) return;
        hasAsked = true;
        if (Launch.Current.Settings.StoreLink is not { } link) Log.Warning("The review could not be requested: there is no store page.");
        else if (!Platform.Current.Device.OpenLink(link)) Log.Error("The review could not be launched.");
    }
}
