namespace Orbling.Game;

/// <summary>The parts that the army's screens share.</summary>
internal static class ArmyKit
{
    /// <summary>A green button that names a purchase and its price in coins.</summary>
    public static Button BuyButton(string textId, Label price, Action onClick) =>
        Kit.Button(Tone.Green, Row(gap: 8, Kit.Caption(textId), Space(4), Kit.Icon("icons/coin", 38), price), onClick);

    /// <summary>Particles that start from the middle of their parent, also while the game is paused.</summary>
    public static ParticleEmitter Effect(string name) => new($"army/{name}") { Unscaled = true };

    /// <summary>Shows a kind in full colour, or as a shadow that gives away only its shape.</summary>
    public static FigureView Portray(this FigureView figure, UnitKind unit, bool secret = false) =>
        figure.Show(unit.Stats.assets).Tinted(secret ? Color.Black : Color.White);

    /// <summary>The remote rule may ask for an interstitial whenever one of the army's screens is left.</summary>
    public static void OfferInterstitial()
    {
        if (AnalyticsManager.Instance.IsInterOn(InterPlacement.LeavingScreen)) MasterControl.Instance.ShowInterstitialAd();
    }
}
