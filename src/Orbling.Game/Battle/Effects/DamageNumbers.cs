namespace Orbling.Game;

/// <summary>The numbers that pop up over a blow. They are put together from pictures of digits, which costs no text layout.</summary>
public sealed class DamageNumbers : Node
{
    private const int MostAtOnce = 12;
    private const float Life = 0.7f, Rise = 0.7f, DigitWidth = 21;

    /// <summary>A blow this near to a number that has not begun to fade is added to it, as two would be unreadable.</summary>
    private const float Elbowroom = 1, FadesFrom = 0.75f;

    /// <summary>Above the heads of the back row, which the numbers of the front row would otherwise cover.</summary>
    private const float LowestY = Tower.GroundY + 2.1f;

    private readonly Art[] digits = [.. Enumerable.Range(0, 10).Select(digit => Art.Load($"effects/digit:{digit}"))];
    private readonly List<Number> numbers = new(MostAtOnce);

    public void Show(Vector2 place, int damage, Side victim)
    {
        for (var i = 0; i < numbers.Count; i++)
        {
            var near = numbers[i];
            if (near.Victim != victim || near.Progress >= FadesFrom || Math.Abs(near.Place.X - place.X) >= Elbowroom) continue;
            numbers[i] = near with { Value = near.Value + damage };
            return;
        }

        if (numbers.Count < MostAtOnce) numbers.Add(new Number(place with { Y = Math.Max(place.Y, LowestY) }, damage, victim, Time.Now));
    }

    protected override void Update() => numbers.RemoveAll(static number => number.Progress >= 1);

    protected override void OnDisable() => numbers.Clear();

    protected override void Draw(Painter painter)
    {
        painter.EnterArtSpace();
        painter.BeginBatch();
        var (transform, alpha) = (painter.Transform, painter.Alpha);
        foreach (var number in numbers)
        {
            var place = number.Place + new Vector2(0, 0.25f + Rise * Ease.OutCubic.At(number.Progress));
            var pop = Ease.OutBack.At(number.Progress * 4);
            painter.Transform = Maths.Compose(place * new Vector2(1, -1) * Picture.PixelsPerUnit, 0, new Vector2(pop)) * transform;
            painter.Alpha = alpha * Maths.InverseLerp(1, FadesFrom, number.Progress);
            painter.Tint = number.Victim == Side.Player ? Palette.Lacking : Color.White;
            DrawDigits(painter, number.Value);
        }
    }

    private void DrawDigits(Painter painter, int value)
    {
        var x = (int)MathF.Log10(Math.Max(value, 1)) * DigitWidth / 2;
        do
        {
            var digit = digits[value % 10];
            painter.Draw(digit, digit.Bounds with { X = digit.Bounds.X + x });
            x -= DigitWidth;
        }
        while ((value /= 10) > 0);
    }

    private readonly record struct Number(Vector2 Place, int Value, Side Victim, double Born)
    {
        public float Progress => (float)(Time.Now - Born) / Life;
    }
}
