namespace Orbling.Game;

/// <summary>A panel that a <see cref="PanelController"/> stacks. Given an animator with "show", "Idle" and "hide", it uses that.</summary>
public class MyPanel : Widget
{
    public MyPanel() => IsActive = false;

    public event Action<MyPanel>? onPanelOpened;
    public event Action<MyPanel>? onPanelClosed;
    public event Action? onPanelCompleteClosed;

    /// <summary>The animator's "hide" clip; the panel stays for as long as that takes.</summary>
    public Clip? hidingAnim { get; init; }

    public bool IsShowing { get; private set; }
    public bool IsIdle => anim?.CurrentState == "Idle";

    private Animator? anim => Get<Animator>();

    public virtual void Show()
    {
        StopRoutines();
        IsActive = IsShowing = true;
        anim?.SetTrigger("show");
        onPanelOpened?.Invoke(this);
    }

    public virtual void Close()
    {
        SoundController.Instance.PlaySoundEffect(SFX_2.ButtonClick);
        if (!IsShowing) return;
        IsShowing = false;
        if (IsIdle && hidingAnim is not null)
        {
            anim!.SetTrigger("hide");
            AfterReal(hidingAnim.Duration, DoClose);
        }
        else
        {
            DoClose();
        }
    }

    protected override void OnDisable() => Time.Scale = 1;

    protected virtual void OnPanelCompleteClosed() { }

    private void DoClose()
    {
        onPanelClosed?.Invoke(this);
        IsActive = false;
        OnPanelCompleteClosed();
        onPanelCompleteClosed?.Invoke();
    }
}
