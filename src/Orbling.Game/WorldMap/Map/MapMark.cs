namespace Orbling.Game;

/// <summary>A sign that drops in over a land and then hovers there.</summary>
public sealed class MapMark : Node
{
    private const float ArtScale = 0.6f;

    private readonly Animator animator = new();

    public MapMark(Picture picture)
    {
        this.Hidden().With(new Sprite(picture).Scaled(ArtScale).With(Motion.Bob(new Vector2(0, 0.1f), 0.9f)));
        Attach(animator).State("Anim", new Clip(0.35f).Keys("0 0, 0.35 1 OutBack", scale => UniformScale = scale));
    }

    public void ShowAt(Vector2 place)
    {
        (Position, IsActive) = (place, true);
        animator.SetTrigger("Anim");
    }
}
