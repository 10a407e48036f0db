namespace Orbling.Game;

/// <summary>A zone that asks for the object of its id. Its children are its art.</summary>
public sealed class EmojiGroupCheck(int id) : Node
{
    public int id { get; } = id;

    /// <summary>Only objects of this tag are noticed.</summary>
    public required string contactTag { get; init; }

    private bool isDeactive;

    public void Active() => this.PopUp();

    public void FadeGroup() => this.FadeTo(0, EmojiGroupObj.Seconds);

    /// <summary>Judges the object that has arrived.</summary>
    public bool Check(EmojiGroupObj ego)
    {
        var game = FindAbove<EmojiGroupDrag>()!;
        if (isDeactive) return false;
        if (ego.id != id)
        {
            game.ShowFalse(ego);
            PuzzleSounds.Wrong();
            return false;
        }

        (isDeactive, Get<Collider>()!.Enabled) = (true, false);
        game.ShowTrue(ego);
        game.Check(this, ego);
        PuzzleSounds.Right();
        return true;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Node is EmojiGroupObj ego && ego.Tag == contactTag) ego.egc = this;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Node is EmojiGroupObj ego && ego.egc == this) ego.egc = null;
    }
}
