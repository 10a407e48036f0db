namespace Orbling.Game;

/// <summary>
/// How a level gives its hint. The six from <see cref="ColorPicture"/> on are general advice, each with a text of its name.
/// </summary>
public enum HintType { Text, Image, NoHint, Other, ColorPicture, CorrectGroup, TwoCard, MatchShadow, SortObject, MatchTwo, Anim }

/// <summary>A level that reports its end to the <see cref="GameController"/> and knows how to give a hint.</summary>
public sealed class PuzzoraLevelMap(HintType hintType) : LevelMap
{
    private const float LoseVolume = 0.8f, LoseSeconds = 1;

    /// <summary>Reaches the level's own hint objects.</summary>
    public static event Action? OnShowHint;

    public HintType hintType { get; } = hintType;
    public Picture? hintSprite { get; set; }

    public override void ShowHint()
    {
        var game = GameController.Instance;
        switch (hintType)
        {
            case HintType.Text when game.currentMode == GameMode.Classic:
                Say($"/Hint/Level{game.currentLevel}");
                break;
            case HintType.Image when hintSprite is not null:
                HintPanel.Instance.SetUp(hintSprite);
                break;

            // The words are written for the classic levels; elsewhere the hand mimes, so that no hint is paid for in vain.
            case HintType.Other or HintType.Text:
                OnShowHint?.Invoke();
                break;
            case >= HintType.ColorPicture and <= HintType.MatchTwo:
                Say($"/Hint/{hintType}");
                break;
        }

        static void Say(string id) => HintPanel.Instance.SetUp(Localization.Text(id));
    }

    protected override void OnFinished() => GameController.Instance.FinishLevel();

    protected override void OnLost()
    {
        SoundManager.Instance.PlaySFX(SoundManager.Instance.soundPrefab.GetLoseClip(), LoseVolume);
        After(LoseSeconds, GameController.Instance.GameOver);
    }
}
