using Lintavo.Shop;

namespace Lintavo.UI;

/// <summary>One opening of the dialog box with the callbacks registered for it; they live and die with it.</summary>
internal sealed class DialogRequest
{
    public enum Opener
    {
        Typed,
        Ask,
        AskSmall,
        Special,
        Limited,
    }

    public Opener opener;
    public Dialogs.Type type;
    public string title = "";
    public string tips = "";
    public int kind = Dialogs.DK_NONE;
    public ShopData? data;

    /// <summary>The coins an ask names (the free-coins offer); 0 for none.</summary>
    public int amount;
    public readonly Dialogs.ActionEvent?[] slots = new Dialogs.ActionEvent?[5];

    public static int Slot(Dialogs.EventKind eventKind) => eventKind is >= Dialogs.EventKind.CLOSE and <= Dialogs.EventKind.CANCEL
        ? (int)eventKind
        : (int)Dialogs.EventKind.CLOSEOVER;

    /// <summary>Empties the slot and hands out what it held, so it can run once.</summary>
    public Dialogs.ActionEvent? Take(Dialogs.EventKind eventKind)
    {
        var i = Slot(eventKind);
        var action = slots[i];
        slots[i] = null;
        return action;
    }

    public void Clear() => Array.Clear(slots);

    /// <summary>The same question: opener, panel, texts, kind and offer row.</summary>
    public bool SameAs(DialogRequest other) => opener == other.opener && type == other.type && title == other.title
        && tips == other.tips && kind == other.kind && amount == other.amount && ReferenceEquals(data, other.data);
}
