namespace Orbling.Game;

/// <summary>What every puzzle sounds like.</summary>
public static class PuzzleSounds
{
    private const float AnswerVolume = 0.65f;

    public static void Right(float volume = AnswerVolume) => SoundManager.Instance.PlaySFX(SFX.trueAnswer, volume);

    public static void Wrong(float volume = AnswerVolume) => SoundManager.Instance.PlaySFX(SFX.falseAnswer, volume);

    /// <summary>A piece arrives, a line connects or a card is tapped.</summary>
    public static void Appear() => SoundManager.Instance.PlaySFX(AudioClip.Load(SoundManager.Instance.soundPrefab.appearClip));
}
