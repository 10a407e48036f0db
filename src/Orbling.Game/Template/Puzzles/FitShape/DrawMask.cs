namespace Orbling.Game;

/// <summary>Lets the pointer rub a picture away. It knows nothing of winning.</summary>
/// <param name="TARGET">Unscaled, and held by its middle.</param>
public sealed class DrawMask(Sprite TARGET, Picture brush) : Sprite
{
    /// <summary>The gap between two dabs of a quick stroke.</summary>
    private const float Dab = 0.12f;

    private TextureCustom? m_customText;
    private Vector2? oldmouse;

    public Action? onPaint { get; set; }

    public bool IsPainted(Vector2 place) => m_customText?.IsPainted(Normalised(place)) == true;

    protected override void Start()
    {
        m_customText = new TextureCustom(TARGET.Picture!.Bounds.Size, brush);
        (Picture, Visible, WorldPosition) = (m_customText.texTure, false, TARGET.WorldPosition);
        (TARGET.Mask, TARGET.InsideMask) = (this, false);
    }

    protected override void Update()
    {
        var (from, to) = (oldmouse, Input.WorldPosition);
        oldmouse = Input.IsHeld && !Input.IsOverWidget && WorldBounds.Contains(to) ? to : null;
        if (oldmouse is null || from == to) return;
        var at = from ?? to;
        do
        {
            at = Maths.MoveTowards(at, to, Dab);
            m_customText!.UpdateTexture(Normalised(at));
        }
        while (at != to);
        onPaint?.Invoke();
    }

    private Vector2 Normalised(Vector2 place) =>
        new Vector2(0.5f) + (place - WorldPosition) / WorldBounds.Size * new Vector2(1, -1);
}
