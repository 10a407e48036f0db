namespace Orbling.Game;

// Timed effects on labels and bars. Each is a routine to be run, or runs on a host and ends with it.
public static partial class Utilities
{
    public static void SetCountText(Behaviour host, Label label, int startScore, int targetScore, string defaultStr) =>
        host.Run(SetCountText(label, startScore, targetScore, defaultStr, timeEffect: 0.5f));

    /// <summary>Counts a short way one by one, and a long way in about thirty steps.</summary>
    public static IEnumerable<Wait> SetCountText(Label label, int startScore, int targetScore, string defaultStr, float timeEffect)
    {
        var distance = targetScore - startScore;
        var steps = Math.Abs(distance) > 20 ? Rng.Cosmetic.Next(25, 35) : Math.Abs(distance);
        for (var i = 0; i < steps; i++)
        {
            label.Says($"{defaultStr}{(int)Math.Round(startScore + (double)i * distance / steps)}");
            yield return Wait.Seconds(timeEffect / steps);
        }

        label.Says($"{defaultStr}{targetScore}");
    }

    public static void SetFillAmount(Behaviour host, Widget image, float targetScore, float timeEffect, Action? callback = null) =>
        host.Run(SetFillAmount(image, targetScore, timeEffect, callback));

    /// <summary>Fills by one frame's worth after every pause of <paramref name="timeEffect"/>.</summary>
    public static IEnumerable<Wait> SetFillAmount(Widget image, float targetScore, float timeEffect, Action? callback = null)
    {
        for (; image.FillAmount < targetScore; image.FillAmount += Time.Delta) yield return Wait.Seconds(timeEffect);
        image.FillAmount = targetScore;
        callback?.Invoke();
    }

    public static void SetFillAmount2(Behaviour host, Widget image, float startScore, float targetScore, float timeEffect, Action? callback = null) =>
        host.Run(SetFillAmount2(image, startScore, targetScore, timeEffect, callback));

    /// <summary>Fills evenly, in half of <paramref name="timeEffect"/>.</summary>
    public static IEnumerable<Wait> SetFillAmount2(Widget image, float startScore, float targetScore, float timeEffect, Action? callback = null)
    {
        for (var time = 0f; time <= timeEffect; time += 2 * Time.Delta)
        {
            image.FillAmount = Maths.Lerp(startScore, targetScore, Maths.InverseLerp(0, timeEffect, time));
            yield return Wait.Frame;
        }

        image.FillAmount = targetScore;
        callback?.Invoke();
    }

    public static void TextWriter(Behaviour host, Label label, string msg, float speed) => host.Run(DoTextWriter(label, msg, speed));

    /// <param name="speed">Seconds a letter.</param>
    public static IEnumerable<Wait> DoTextWriter(Label label, string msg, float speed)
    {
        for (var i = 0; i < msg.Length; i++)
        {
            label.Says(msg[..i]);
            yield return Wait.Seconds(speed);
        }

        label.Says(msg);
    }

    public static void DoLoopTaskInTime(Behaviour host, float time, Action? task) => host.Run(DoLoopTaskInTime(time, task));

    public static IEnumerable<Wait> DoLoopTaskInTime(float time, Action? task)
    {
        while (time > 0)
        {
            time -= Time.Delta;
            yield return Wait.Seconds(Time.Step);
            task?.Invoke();
        }
    }

    /// <summary>A countdown's clock, which shows 00:00:01 until its last second is over.</summary>
    public static void DisplayTime(Label? label, float seconds)
    {
        var whole = (int)(seconds + 1);
        label?.Says($"{whole / 3600:00}:{whole / 60 % 60:00}:{whole % 60:00}");
    }
}
