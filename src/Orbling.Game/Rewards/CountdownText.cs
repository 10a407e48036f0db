namespace Orbling.Game;

/// <summary>Keeps a label showing a text that changes with the clock, and knows the forms that such texts take.</summary>
public sealed class CountdownText(Func<string> text) : Component
{
    public static TimeSpan ToMidnight => Clock.Today.AddDays(1) - Clock.Now;

    /// <summary>"05:03:20". Whole days are left out, and time that has run out reads as none.</summary>
    public static string Digits(TimeSpan left) => left < TimeSpan.Zero ? "00:00:00" : $"{left.Hours:00}:{left.Minutes:00}:{left.Seconds:00}";

    /// <summary>The whole days while there are any, then the digits.</summary>
    public static string DaysOrDigits(TimeSpan left) =>
        left.Days >= 1 ? Localization.Text("/Shop/TimeCounting").Replace("XXX", $"{left.Days}") : Digits(left);

    protected override void OnEnable() => Update();

    protected override void Update() => ((Label)Node).Text = text();
}
