namespace Orbling.Game;

/// <summary>The game's own consent form. It outlives the loader, so it waits for its answer as long as it takes.</summary>
public sealed class ConsentFormManager : Singleton<ConsentFormManager>, IConsentService
{
    /// <summary>Version 1 of the consent string, naming the one ad partner.</summary>
    private const string Granted = "1~2878";

    private Canvas? consentForm;
    private Action<string?>? onAnswered;

    public bool Applies => Launch.Current.Settings.ConsentRequired;

    public void Reset() => Prefs.Delete(GDPRHandler.ConsentKey);

    public void ShowFormIfRequired(Action<string?> done)
    {
        if (!Applies || Prefs.Has(GDPRHandler.ConsentKey))
        {
            done(null);
            return;
        }

        onAnswered = done;
        consentForm ??= Add(new Canvas(SortingLayer.Overlay, OverlayOrder.Consent).With(Build()));
    }

    protected override void InitAwake() => Stage.Current.Scenes.Keep(this);

    // The two answers look alike on purpose.
    private Widget Build() =>
        Kit.Popup(Kit.Title("/Consent/Title"), onClose: null,
            Column(gap: 24,
                Row(gap: 24,
                    Kit.Showcase(Kit.Figure()).Sized(200).With(Kit.Icon("icons/shield", 80).Pin(Anchor.BottomRight, -24, -30)),
                    Kit.Body("/Consent/Question").Sized(380, 220)),
                Row(gap: 16,
                    Kit.Button(Tone.Blue, "/Consent/Refuse", () => Answer(GDPRHandler.Refused)).Wide(260).Named("Refuse"),
                    Kit.Button(Tone.Blue, "/Consent/Agree", () => Answer(Granted)).Wide(260).Named("Agree"))));

    private void Answer(string consent)
    {
        Prefs.SetString(GDPRHandler.ConsentKey, consent);
        consentForm?.Destroy();
        consentForm = null;
        onAnswered?.Invoke(null);
    }
}
