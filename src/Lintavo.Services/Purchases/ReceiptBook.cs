using System.Text.Json;

namespace Lintavo.Services.Purchases;

/// <summary>One paid transaction: what was bought, and whether the game confirmed its grant.</summary>
public sealed record Receipt(string TransactionId, string ProductId, DateTime PaidUtc, bool Confirmed);

/// <summary>
/// The store's record of paid transactions, kept as one JSON file. Written whole to a side file and moved into place,
/// so a kill mid-write leaves the previous record. An unreadable file is moved aside, logged, and an empty record used.
/// Thread-safe; its writes are meant for the store's worker threads.
/// </summary>
public sealed class ReceiptBook
{
    public const string FileName = "receipts.json";

    private readonly object _gate = new();
    private readonly string _path;
    private readonly List<Receipt> _receipts;
    private readonly StoreReport _report;

    public ReceiptBook(string folder, StoreReport? report = null)
    {
        _path = Path.Combine(folder, FileName);
        _report = report ?? ((_, _) => { });
        _receipts = Load(_path, _report);
    }

    public IReadOnlyList<Receipt> All
    {
        get
        {
            lock (_gate)
                return [.. _receipts];
        }
    }

    /// <summary>One receipt per transaction id any copy of which is unconfirmed (a file may hold an id twice).</summary>
    public IReadOnlyList<Receipt> Unconfirmed
    {
        get
        {
            lock (_gate)
                return _receipts.Where(r => !r.Confirmed).DistinctBy(r => r.TransactionId, StringComparer.Ordinal).ToList();
        }
    }

    /// <summary>Records a payment; false (logged) when the record cannot be written, and then nothing was recorded.</summary>
    public bool Add(Receipt receipt)
    {
        lock (_gate)
        {
            _receipts.Add(receipt);
            if (Write())
                return true;
            _receipts.RemoveAt(_receipts.Count - 1);
            return false;
        }
    }

    /// <summary>Marks a transaction granted, every copy of its id; unknown ids are ignored.</summary>
    public void Confirm(string transactionId)
    {
        lock (_gate)
        {
            var changed = false;
            for (var i = 0; i < _receipts.Count; i++)
            {
                if (_receipts[i].TransactionId != transactionId || _receipts[i].Confirmed)
                    continue;
                _receipts[i] = _receipts[i] with { Confirmed = true };
                changed = true;
            }
            if (changed)
                Write();
        }
    }

    private bool Write()
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
            var side = _path + ".tmp";
            File.WriteAllText(side, JsonSerializer.Serialize(_receipts));
            File.Move(side, _path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _report($"receipts cannot be written to {_path}", e);
            return false;
        }
    }

    private static List<Receipt> Load(string path, StoreReport report)
    {
        if (!File.Exists(path))
            return [];
        try
        {
            var list = JsonSerializer.Deserialize<List<Receipt>>(File.ReadAllText(path));
            return list?.Where(r => !string.IsNullOrEmpty(r?.TransactionId) && !string.IsNullOrEmpty(r.ProductId)).ToList() ?? [];
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            var aside = path + ".bad-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss", System.Globalization.CultureInfo.InvariantCulture);
            report($"receipts file {path} is unreadable; moved to {aside}, starting empty", e);
            try
            {
                File.Move(path, aside, overwrite: true);
            }
            catch (IOException)
            {
            }
            return [];
        }
    }
}
