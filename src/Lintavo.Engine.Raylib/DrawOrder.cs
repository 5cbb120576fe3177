using System.Numerics;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Rendering;

namespace Lintavo.Engine.Raylib;

/// <summary>
/// The order a frame's draw commands are batched in: a draw moves back to join an earlier group of draws that sample
/// the same kind of texture when nothing drawn in between overlaps it, so rows of the same picture-then-label pattern
/// (a list, a map) become a few batches instead of one per switch between sprites and glyphs. Overlapping draws keep
/// their order, so the picture is the same; clip changes are barriers. Bounds are the draw's vertices (glyphs: a square
/// twice their size around the pen); a draw is compared with each draw of a group, up to a few dozen. Buffers are reused, so ordering allocates nothing once warm.
/// </summary>
internal sealed class DrawOrder
{
    // A group's kind: a sprite sampling kind (FrameBatches.Sampling), the font atlases, or any (untextured only).
    private const int AnyKind = -1;

    private int[] _order = new int[256];
    private int[] _next = new int[256];
    private Box[] _boxes = new Box[256];
    private Group[] _groups = new Group[32];
    private Texture2D?[] _textures = new Texture2D?[32 * FrameBatches.Slots];
    private int _groupCount;

    public int Count { get; private set; }

    /// <summary>The command indices in the order to batch them.</summary>
    public ReadOnlySpan<int> Order => _order.AsSpan(0, Count);

    public void Build(DrawList list)
    {
        var commands = list.Commands;
        Count = 0;
        _groupCount = 0;
        if (_order.Length < commands.Length)
        {
            _order = new int[Math.Max(commands.Length, _order.Length * 2)];
            _next = new int[_order.Length];
            _boxes = new Box[_order.Length];
        }
        for (var i = 0; i < commands.Length; i++)
        {
            ref readonly var command = ref commands[i];
            if (command.Kind is DrawCommandKind.PushClip or DrawCommandKind.PopClip)
            {
                Flush();
                _order[Count++] = i;
                continue;
            }
            Place(i, command, Bounds(command, list));
        }
        Flush();
    }

    private void Place(int index, in DrawCommand command, Box box)
    {
        var (kind, texture) = KindOf(command);
        var after = 0;
        for (var g = _groupCount - 1; g >= 0; g--)
        {
            if (Overlaps(g, box))
            {
                after = g;
                break;
            }
        }
        var target = -1;
        for (var g = after; g < _groupCount && target < 0; g++)
        {
            if (Takes(g, kind, texture))
                target = g;
        }
        if (target < 0)
            target = NewGroup();
        ref var group = ref _groups[target];
        if (group.Kind == AnyKind)
            group.Kind = kind;
        if (texture != null && _textures.AsSpan(target * FrameBatches.Slots, group.TextureCount).IndexOf(texture) < 0)
            _textures[target * FrameBatches.Slots + group.TextureCount++] = texture;
        group.Box = group.Box.Union(box);
        group.Count++;
        _boxes[index] = box;
        _next[index] = -1;
        if (group.Tail >= 0)
            _next[group.Tail] = index;
        else
            group.Head = index;
        group.Tail = index;
    }

    // Against the group's own draws, so that groups spread over many rows still let a draw between them move back;
    // a large group is judged by its whole bounds.
    private bool Overlaps(int g, Box box)
    {
        ref readonly var group = ref _groups[g];
        if (!group.Box.Overlaps(box))
            return false;
        if (group.Count > MembersCompared)
            return true;
        for (var i = group.Head; i >= 0; i = _next[i])
        {
            if (_boxes[i].Overlaps(box))
                return true;
        }
        return false;
    }

    private const int MembersCompared = 64;

    private bool Takes(int g, int kind, Texture2D? texture)
    {
        ref readonly var group = ref _groups[g];
        if (kind == AnyKind || group.Kind == AnyKind)
            return true;
        if (group.Kind != kind)
            return false;
        return texture == null || group.TextureCount < FrameBatches.Slots
            || _textures.AsSpan(g * FrameBatches.Slots, group.TextureCount).IndexOf(texture) >= 0;
    }

    private int NewGroup()
    {
        if (_groupCount == _groups.Length)
        {
            Array.Resize(ref _groups, _groups.Length * 2);
            Array.Resize(ref _textures, _groups.Length * FrameBatches.Slots);
        }
        _groups[_groupCount] = new Group { Kind = AnyKind, Box = Box.Empty, Head = -1, Tail = -1 };
        return _groupCount++;
    }

    private void Flush()
    {
        for (var g = 0; g < _groupCount; g++)
        {
            for (var i = _groups[g].Head; i >= 0; i = _next[i])
                _order[Count++] = i;
        }
        _textures.AsSpan(0, _groupCount * FrameBatches.Slots).Clear();
        _groupCount = 0;
    }

    private static (int Kind, Texture2D? Texture) KindOf(in DrawCommand command) => command.Kind switch
    {
        DrawCommandKind.Glyphs => (FrameBatches.FontAtlas, null),
        _ when command.Texture is { } t => (FrameBatches.Sampling(t.Width, t.Height), t),
        _ => (AnyKind, null),
    };

    private static Box Bounds(in DrawCommand command, DrawList list)
    {
        var box = Box.Empty;
        if (command.Kind == DrawCommandKind.Glyphs)
        {
            var glyphs = list.Glyphs;
            var end = Math.Min(command.First + command.Count, glyphs.Length);
            for (var i = Math.Max(0, command.First); i < end; i++)
            {
                var reach = new Vector2(2f * MathF.Abs(glyphs[i].PixelSize));
                box = box.Union(new Box(glyphs[i].Pen - reach, glyphs[i].Pen + reach));
            }
        }
        else
        {
            var vertices = list.Vertices;
            var indices = list.Indices;
            var end = Math.Min(command.First + command.Count, indices.Length);
            for (var i = Math.Max(0, command.First); i < end; i++)
            {
                if ((uint)indices[i] < (uint)vertices.Length)
                    box = box.Include(vertices[indices[i]].Position);
            }
        }
        // Positions that are not numbers could be anywhere: such a draw overlaps everything.
        return box.IsValid ? box : Box.Everything;
    }

    private struct Group
    {
        public int Kind;
        public int TextureCount;
        public int Count;
        public Box Box;
        public int Head;
        public int Tail;
    }

    private readonly record struct Box(Vector2 Min, Vector2 Max)
    {
        public static Box Empty => new(new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));

        public static Box Everything => new(new Vector2(float.NegativeInfinity), new Vector2(float.PositiveInfinity));

        public bool IsValid => !(float.IsNaN(Min.X) || float.IsNaN(Min.Y) || float.IsNaN(Max.X) || float.IsNaN(Max.Y));

        public Box Include(Vector2 p) => float.IsNaN(p.X) || float.IsNaN(p.Y)
            ? new Box(new Vector2(float.NaN), new Vector2(float.NaN))
            : IsValid ? new Box(Vector2.Min(Min, p), Vector2.Max(Max, p)) : this;

        public Box Union(Box other) => new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

        public bool Overlaps(Box other) =>
            Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;
    }
}
