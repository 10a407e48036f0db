namespace Orbling.Game;

/// <summary>A hand that points at the place to start.</summary>
public sealed class HandTut : Widget
{
    public HandTut() => this.Hidden().Pin(Anchor.Center).With(Kit.Hand());

    public void SetUp(Vector2 position) => (Position, IsActive) = (position, true);

    public void Hide() => IsActive = false;
}

/// <summary>Takes its node away a little after the player's first press.</summary>
public sealed class HandMove(float delay = 1.5f) : Component
{
    private bool closing;

    protected override void Update()
    {
        closing |= Input.IsHeld;
        if (closing && (delay -= Time.Delta) < 0) Node.IsActive = false;
    }
}
