using System.Globalization;

namespace Orbling.Game;

/// <summary>
/// Reads the skill tree from its table. A line is a cell, listed column by column from the top:
/// label, shape (0 for an empty cell), skill, value, currency, cost, and the parents' cells as "row_column row_column".
/// A parent may be any node of the grid; the pipe to its child runs straight across whatever lies between.
/// </summary>
public static class SkillTreeTable
{
    public const string File = "tables/skill-tree.csv";
    public const int Rows = 5;

    public static List<SkillNode> Load() => Import(Content.ReadText(File));

    /// <exception cref="ContentException">A cell is wrong; the message gives its row and column.</exception>
    public static List<SkillNode> Import(string table)
    {
        var lines = table.Split('\n');
        var nodes = new List<SkillNode>();
        var links = new List<(SkillNode Child, Point Parent)>();
        for (var line = 0; line < lines.Length / Rows * Rows; line++)
        {
            var reader = new NodeReader(new Point(line % Rows + 1, line / Rows + 1), lines[line].Split(','));
            if (reader.IsEmptyNode) continue;
            var node = new SkillNode(nodes.Count, reader.Cell, reader.Shape, reader.Skill);
            nodes.Add(node);
            links.AddRange(reader.Parents.Select(parent => (node, parent)));
        }

        foreach (var (child, cell) in links)
        {
            var parent = nodes.Find(node => node.Cell == cell) ?? throw Mistake(child.Cell, $"the parent {cell.rowPos}_{cell.colPos} is not a node");
            parent.childNode.Add(child);
            child.parentNode.Add(parent);
        }

        return nodes;
    }

    private static ContentException Mistake(Point cell, string problem) => new(File, $"row {cell.rowPos}, column {cell.colPos}: {problem}");

    private sealed record NodeReader(Point Cell, string[] Fields)
    {
        public bool IsEmptyNode => Shape == ESkillNodeShape.Invisible;

        public ESkillNodeShape Shape => Choice<ESkillNodeShape>(1);

        public NodeSkill Skill => new(Kind, Number<float>(Field(3)), Choice<CurrencyIngame>(4), Number<int>(Field(5)));

        public IEnumerable<Point> Parents => Field(6) == "" ? [] : Field(6).Split(' ').Select(token =>
            token.Split('_') is [var row, var column]
                ? new Point(Number<int>(row), Number<int>(column))
                : throw Mistake(Cell, $"\"{token}\" is not row_column"));

        private ESkill Kind => Choice<ESkill>(2) is var kind and not ESkill.None ? kind : throw Mistake(Cell, "a node needs a skill");

        private string Field(int index) => index < Fields.Length ? Fields[index].Trim() : throw Mistake(Cell, "the line is too short");

        private T Number<T>(string text) where T : struct, IParsable<T> =>
            T.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : throw Mistake(Cell, $"\"{text}\" is not a number");

        private T Choice<T>(int index) where T : struct, Enum =>
            (T)(object)Number<int>(Field(index)) is var choice && Enum.IsDefined(choice)
                ? choice
                : throw Mistake(Cell, $"{choice} is no {typeof(T).Name}");
    }
}
