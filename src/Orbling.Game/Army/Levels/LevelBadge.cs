namespace Orbling.Game;

/// <summary>The player's level on the badge of its band. It keeps itself up to date unless it is told a level.</summary>
public sealed class LevelBadge : Image
{
    private readonly Label number;
    private int? fixedLevel;
    private int shown;

    public LevelBadge(float size = 56)
    {
        number = Kit.Caption().Tweak(label => label.Style = label.Style with { Size = size * 0.4f });
        this.Sized(size).With(number.Sized(size * 0.7f, size * 0.56f).Pin(Anchor.Center));
    }

    public LevelBadge Showing(int level)
    {
        fixedLevel = level;
        Update();
        return this;
    }

    protected override void OnEnable() => Update();

    protected override void Update()
    {
        var level = fixedLevel ?? PlayerProgress.Level;
        if (level != shown) (shown, Picture, number.Text) = (level, PlayerProgress.BadgeOf(level), $"{level}");
    }
}
