namespace Orbling.Game;

/// <summary>The little entrances and exits that screens share. They run on real time.</summary>
public static class Flourish
{
    /// <summary>Grows from nothing, with a bounce.</summary>
    public static Tween PopIn(this Node node, float seconds = 0.4f)
    {
        node.KillTweens();
        return node.Scaled(0).ScaleTo(1, seconds).Eased(Ease.OutBack).Unscaled();
    }

    /// <summary>Comes on and pops in.</summary>
    public static Tween PopUp(this Node node, float seconds = 0.3f)
    {
        node.IsActive = true;
        return node.PopIn(seconds);
    }

    /// <summary>Shrinks to nothing and goes off.</summary>
    public static Tween PopAway(this Node node, float seconds = 0.3f)
    {
        node.KillTweens();
        return node.ScaleTo(0, seconds).Eased(Ease.InBack).Unscaled().OnComplete(() => node.IsActive = false);
    }

    /// <summary>Swells once and settles.</summary>
    public static void Swell(this Node node, float scale, float secondsEachWay)
    {
        node.KillTweens();
        node.UniformScale = 1;
        node.ScaleTo(scale, secondsEachWay).Yoyo(2).Unscaled();
    }
}
