namespace Orbling.Game;

/// <summary>The little entrances and exits that the reward screens share. They run on real time.</summary>
public static class Flourish
{
    /// <summary>Appears by growing from nothing, with a bounce.</summary>
    public static Tween PopUp(this Node node, float seconds = 0.3f)
    {
        node.KillTweens();
        (node.IsActive, node.UniformScale) = (true, 0);
        return node.ScaleTo(1, seconds).Eased(Ease.OutBack).Unscaled();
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

    /// <summary>A box with a tail that points down at whoever is speaking.</summary>
    public static Box BubbleAbove(Widget content) => Kit.Bubble(content, new Image("rewards/tail").Beside(Anchor.Bottom, y: -9));
}
