namespace Orbling.Game;

/// <summary>Counts the days, hours, minutes and seconds to the new year.</summary>
public sealed class TimeCounter : Flex
{
    private readonly DateTime newYear = new(Clock.Now.Year + 1, 1, 1);

    public TimeCounter() : base(vertical: false, gap: 8) =>
        this.With(Digits(left => left.Days), Digits(left => left.Hours), Digits(left => left.Minutes), Digits(left => left.Seconds));

    private Widget Digits(Func<TimeSpan, int> part) =>
        Kit.Pill(Kit.Caption().Sized(56, 34).With(new LiveText(() => $"{Math.Max(part(newYear - Clock.Now), 0):00}")));
}
