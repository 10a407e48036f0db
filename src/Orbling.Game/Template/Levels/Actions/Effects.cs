namespace Orbling.Game;

// The components that a level's actions call on to move, change or sound.

/// <summary>Tweens its node to values chosen beforehand.</summary>
public sealed class MotionObj : Component
{
    public Color c { get; init; } = Color.White;
    public Vector2 toScale { get; init; }
    public Vector2 startScale { get; init; } = Vector2.One;
    public Vector2 toPlace { get; init; }
    public float angle { get; init; }
    public float timeAction { get; set; } = 0.4f;

    public void ScaleObject() => Node.ScaleTo(toScale, timeAction);

    public void ToStartScale() => Node.ScaleTo(startScale, timeAction);

    public void FadeObject() => Node.TintTo(c, timeAction);

    /// <summary>Tints it that share of the way to <see cref="c"/>.</summary>
    public void ChangeProgress(float per) => Node.Tint = Color.Lerp(Color.White, c, per);

    public void MoveTo(float time) => Node.MoveInWorldTo(toPlace, time);

    public void ToAngle(float time) => Node.RotateTo(angle, time);
}

/// <summary>Clears its node's children away.</summary>
public sealed class CleanObj : Component
{
    public void CleanChildWithScale()
    {
        foreach (var child in Node.Children) child.Get<MotionObj>()?.ScaleObject();
    }
}

/// <summary>What the cues of an animation can do.</summary>
public sealed class AnimSp(Action? action = null) : Component
{
    public void HideObject() => Node.IsActive = false;

    public void DisableAnim() => Node.Get<Animator>()?.Enabled = false;

    public void Action() => action?.Invoke();
}

/// <summary>Swaps the picture of its sprite.</summary>
public sealed class AnimFrameControl(Picture[] listSprite) : Component
{
    public void ChangeSprite(int i)
    {
        if (listSprite.ElementAtOrDefault(i) is { } picture) ((Sprite)Node).Picture = picture;
        else Log.Warning("Out of bound ");
    }

    public void ActionTrigger(string s) => Node.Get<Animator>()?.SetTrigger(s);
}

/// <summary>Plays the animations of its rig.</summary>
public sealed class AnimBoneControl : Component
{
    public bool isLoop { get; set; }

    /// <summary>The wait of the next <see cref="SerialAnimation"/>, which uses it up.</summary>
    public float time { get; set; }

    private Rig anim => ((RigSprite)Node).Rig;

    public void ChangeAnim(string s) => anim.Play(s, isLoop);

    public void AddAnim(string s) => anim.Queue(s, isLoop);

    public void SerialAnimation(string s)
    {
        if (time > 0) After(time, () => ChangeAnim(s));
        else ChangeAnim(s);
        time = 0;
    }

    public void FixTimeScale(float ti) => anim.TimeScale = ti;
}

/// <summary>A sound of the level's own.</summary>
public sealed class PlaySfxObj(string clip, float vol = 1) : Component
{
    public void PlaySfx(float delay = 0) => SoundManager.Instance.PlaySFX(AudioClip.Load(clip), vol, delay);
}

/// <summary>Hands the level's closing sound to the <see cref="GameController"/>.</summary>
public sealed class AudioEndClip(string endClip) : Component
{
    protected override void Start() => GameController.Instance.endClip = AudioClip.Load(endClip);
}
