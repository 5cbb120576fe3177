namespace Lintavo.Daily;

/// <summary>One target of the points cup: points needed, then coins, hints and picks paid.</summary>
public readonly record struct CupTarget(int Points, int Coins, int Hints, int Picks)
{
    public static readonly string[] Texts = ["50,50,1,1", "100,300,0,0", "200,200,2,2", "500,600,4,4"];

    /// <summary>Reads "points,coins,hints,picks"; a short or broken text gives what reads and zeros, never a 0 target.</summary>
    public static CupTarget Parse(string? text)
    {
        var f = VZClass.Utils.Split(text);
        int At(int i) => i < f.Length && VZClass.Utils.TryGetInt(f[i].Trim(), out var v) ? Math.Max(0, v) : 0;
        return new CupTarget(Math.Max(1, At(0)), At(1), At(2), At(3));
    }

    /// <summary>How the reward icons are laid out: 0 coins only, 1 coins with items, 2 items only, -1 any other mix.</summary>
    public int Layout => (Coins > 0, Hints > 0 && Picks > 0, Hints > 0 || Picks > 0) switch
    {
        (true, _, false) => 0,
        (true, true, _) => 1,
        (false, true, _) => 2,
        _ => -1,
    };
}
