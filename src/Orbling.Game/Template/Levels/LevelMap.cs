namespace Orbling.Game;

/// <summary>
/// The root of a loaded level. Its first child is a hidden template, and every attempt plays on a fresh copy of that.
/// </summary>
public abstract class LevelMap : Node
{
    private int t;

    public int level { get; private set; } = -1;

    /// <summary>The copy being played.</summary>
    public Node? content { get; private set; }

    /// <summary>This attempt was won or lost.</summary>
    public bool isFinished { get; private set; }

    private Node tempMap => Children[0];

    public void Init() => tempMap.IsActive = false;

    public void SetUp(int level)
    {
        content?.Destroy();
        (this.level, isFinished) = (level, false);
        content = Add(tempMap.Copy().Named($"map{t++}"));
        content.IsActive = true;
    }

    public void Show() => IsActive = true;

    public void Deactive()
    {
        IsActive = false;
        MyDebug.Log("DeactiveLEvel");
    }

    public abstract void ShowHint();

    public void Finish() => End(OnFinished);

    public void Lose() => End(OnLost);

    protected abstract void OnFinished();

    protected abstract void OnLost();

    private void End(Action outcome)
    {
        if (isFinished) return;
        isFinished = true;
        outcome();
    }
}
