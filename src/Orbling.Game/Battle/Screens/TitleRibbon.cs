namespace Orbling.Game;

/// <summary>A word on an animated ribbon under an emblem: the start of a battle, or its outcome.</summary>
public sealed class TitleRibbon : RigImage
{
    private readonly Label word = Kit.Headline().Sized(360, 78).Pin(Anchor.Center, y: 68);

    public TitleRibbon() => this.Sized(560, 260).With(word);

    /// <summary>Comes and goes within two seconds of game time.</summary>
    public void PlayStart()
    {
        Unscaled = false;
        Unroll("titles/start", "Start", "/Battle/Start");
        word.ScaleTo(0, 0.2f).Delayed(1.7f);
    }

    public void PlayOutcome(bool won)
    {
        var outcome = won ? "win" : "lose";
        Unroll($"titles/{outcome}", $"{outcome}_appear", won ? "/Result/Victory" : "/Result/Defeat");
        Rig.Queue($"{outcome}_idle", loop: true);
    }

    private void Unroll(string rig, string animation, string textId)
    {
        Rig.Load(rig);
        Rig.Play(animation);
        word.KillTweens();
        word.Localize(textId).Scaled(0).ScaleTo(1, 0.3f).Eased(Ease.OutBack).Delayed(0.2f);
    }
}
