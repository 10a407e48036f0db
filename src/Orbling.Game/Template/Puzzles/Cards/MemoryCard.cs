namespace Orbling.Game;

/// <summary>A card of the memory game.</summary>
public sealed class MemoryCard : Button
{
    public const float TurnSeconds = 0.2f;

    private readonly Image face = new Image().Fill().Scaled(0), back = new Image("puzzles/card-back").Fill();

    public MemoryCard(Action onClick) : base(Styles.Raised(Tone.Violet), onClick)
    {
        GreysWhenDisabled = false;
        this.Padded(14, 12, 14, 18).With(face, back);
    }

    /// <summary>The number that it shares with its twin.</summary>
    public int twins { get; private set; }

    public void Deal(int twins, Picture picture) => (this.twins, face.Picture) = (twins, picture);

    public void Turn(bool up)
    {
        face.KillTweens();
        var turn = face.ScaleTo(up ? 1 : 0, TurnSeconds);
        if (up) (Style, back.IsActive) = (Styles.Card(Tone.Gold), false);
        else turn.OnComplete(() => (Style, back.IsActive) = (Styles.Raised(Tone.Violet), true));
    }

    /// <summary>Its twin is found, so it stays open.</summary>
    public void Keep() => (Interactable, Style) = (false, Styles.Card(Tone.Green));
}
