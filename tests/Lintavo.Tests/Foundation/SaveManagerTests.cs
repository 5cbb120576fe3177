/*
 * Checks SaveManager's typed reads and writes against an in-memory MemoryPrefs, often by writing
 * on one side and reading on the other. The constructor installs that store with SaveManager.Use,
 * and disposing the returned scope ends its use. The tests cover how bools, longs and doubles are
 * held as ints or text, what a missing, mistyped or unreadable entry gives, and the groups of
 * static properties that are saved and read together.
 */
using System.Globalization;
using Lintavo.Engine.Diagnostics;
using Lintavo.Foundation;

namespace Lintavo.Tests.Foundation;

public sealed class SaveManagerTests : IDisposable
{
    private readonly MemoryPrefs _prefs = new();
    private readonly IDisposable _scope;

    public SaveManagerTests() => _scope = SaveManager.Use(_prefs);

    public void Dispose() => _scope.Dispose();

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void GetBool_is_true_only_for_a_stored_one(int stored, bool expected)
    {
        // The read below passes true as its default, so false for 0, 2 and -1 must come from the
        // stored number.
        _prefs.SetInt("flag", stored);
        Assert.Equal(expected, SaveManager.GetBool("flag", true));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_missing_bool_reads_its_default(bool defaultValue, bool expected) =>
        Assert.Equal(expected, SaveManager.GetBool("missing", defaultValue));

    [Fact]
    public void SetBool_false_stores_zero_rather_than_deleting()
    {
        SaveManager.SetBool("flag", false);
        Assert.True(_prefs.HasKey("flag"));
        // The default 9 differs from 0, so a result of 0 can come only from a stored entry.
        Assert.Equal(0, _prefs.GetInt("flag", 9));
    }

    /// <summary>
    /// Both ends of the range are tried because they fit neither an int nor, exactly, a float; text
    /// keeps each digit.
    /// </summary>
    [Theory]
    [InlineData(long.MaxValue)]
    [InlineData(long.MinValue)]
    [InlineData(-42L)]
    [InlineData(0L)]
    public void Longs_round_trip_as_decimal_text(long value)
    {
        SaveManager.SetLong("big", value);
        Assert.Equal(value.ToString(CultureInfo.InvariantCulture), _prefs.GetString("big", ""));
        Assert.Equal(value, SaveManager.GetLong("big", 5));
    }

    /// <summary>
    /// A null row means that no key is stored. Spaces around a number are accepted, so " 12 " gives
    /// 12, while "1.5" is no whole number and gives the default.
    /// </summary>
    [Theory]
    [InlineData(null, 5L)]
    [InlineData("abc", 5L)]
    [InlineData("", 5L)]
    [InlineData("1.5", 5L)]
    [InlineData(" 12 ", 12L)]
    public void GetLong_falls_back_to_the_default_on_missing_or_bad_text(string? stored, long expected)
    {
        if (stored != null)
            _prefs.SetString("big", stored);
        using var log = new LogCapture();
        Assert.Equal(expected, SaveManager.GetLong("big", 5));
        // Text that cannot be read costs one warning, a missing key none: null expects 0, "abc"
        // expects 1 and " 12 " expects 0.
        Assert.Equal(stored != null && expected == 5 ? 1 : 0, log.Warnings.Count);
    }

    [Fact]
    public void A_key_of_the_wrong_kind_reads_as_the_default()
    {
        // The three entries are text, int and float, and each is read below as another kind. Even
        // "120", which looks like a number, is not converted for GetInt.
        _prefs.SetString("gold", "120");
        _prefs.SetInt("name", 3);
        _prefs.SetFloat("big", 2f);
        using var log = new LogCapture();
        Assert.Equal(7, SaveManager.GetInt("gold", 7));
        Assert.Single(log.Warnings);
        Assert.Equal("x", SaveManager.GetString("name", "x"));
        Assert.Equal(5L, SaveManager.GetLong("big", 5));
        Assert.True(SaveManager.GetBool("gold", true));
        Assert.Equal(0.5f, SaveManager.GetFloat("name", 0.5f));
        // Five mismatched reads give five warnings, the one already counted after GetInt included.
        Assert.Equal(5, log.Warnings.Count);
    }

    [Fact]
    public void Stored_values_equal_to_the_default_are_read_without_complaint()
    {
        // The stored values equal the defaults on purpose: a read that took "result equals
        // default" as a sign of a wrong kind would warn here for nothing.
        SaveManager.SetInt("i", 7);
        SaveManager.SetString("s", "x");
        SaveManager.SetFloat("f", 0f);
        using var log = new LogCapture();
        Assert.Equal(7, SaveManager.GetInt("i", 7));
        Assert.Equal("x", SaveManager.GetString("s", "x"));
        Assert.Equal(0f, SaveManager.GetFloat("f", 0f));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Doubles_and_longs_are_written_in_the_invariant_culture_whatever_the_locale()
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // The invariant culture is read-only, so a clone is changed. Formatting with it would
            // give "0,125" and "~3", which the raw text checks below would catch.
            var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
            comma.NumberFormat.NumberDecimalSeparator = ",";
            comma.NumberFormat.NegativeSign = "~";
            CultureInfo.CurrentCulture = comma;
            SaveManager.SetDouble("rev", 0.125);
            SaveManager.SetLong("l", -3);
            Assert.Equal("0.125", _prefs.GetString("rev", ""));
            Assert.Equal("-3", _prefs.GetString("l", ""));
            Assert.Equal(0.125, SaveManager.GetDouble("rev"));
            Assert.Equal(-3L, SaveManager.GetLong("l"));
        }
        finally
        {
            // Restored even when an assertion throws, so that code run later in this context
            // formats numbers as before.
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void DeleteKey_and_HasKey()
    {
        SaveManager.SetInt("a", 1);
        SaveManager.DeleteKey("a");
        // Deleting a key that was never set must pass without an exception.
        SaveManager.DeleteKey("never");
        Assert.False(SaveManager.HasKey("a"));
    }

    [Fact]
    public void Person_info_round_trips_through_its_keys()
    {
        SaveManager.GameNowLevelIndex = 57;
        SaveManager.ShowInterCount = 3;
        SaveManager.IsFirstNotif = 0;
        SaveManager.AgreeNotification = true;
        SaveManager.SavePersonInfo();
        Assert.Equal(57, _prefs.GetInt("GameNowLevelIndex", 0));
        // IsFirstNotif is stored under "FirstNorifaction", spelled just so; under another key,
        // values already saved would no longer be found.
        Assert.Equal(0, _prefs.GetInt("FirstNorifaction", 1));
        Assert.False(_prefs.HasKey("IsEnterCGame"));

        // The properties are overwritten in memory first, so the 57 and the 0 seen after
        // ReadPersonInfo can only have come from the store.
        SaveManager.GameNowLevelIndex = 0;
        SaveManager.IsFirstNotif = 1;
        SaveManager.ReadPersonInfo();
        Assert.Equal(57, SaveManager.GameNowLevelIndex);
        Assert.False(SaveManager.IsFirstNotifaction());
        Assert.True(SaveManager.AgreeNotification);
    }

    [Fact]
    public void A_fresh_store_reads_the_group_defaults()
    {
        // Nothing is stored, so each read falls back to its own default; note that IsFirstNotif
        // starts at 1 while the banner counters start at 0.
        SaveManager.ReadPersonInfo();
        SaveManager.ReadNewInfo();
        SaveManager.ReadBannerInfo();
        Assert.Equal(1, SaveManager.IsFirstNotif);
        Assert.True(SaveManager.IsNewUser);
        Assert.True(SaveManager.IsNewProprity);
        Assert.Equal(0, SaveManager.BannerShowCount);
        Assert.Equal(0, SaveManager.BannerRevenue);
    }

    [Fact]
    public void Banner_counters_stay_apart_from_the_lifetime_banner_count()
    {
        SaveManager.ShowBannerCount = 10;
        SaveManager.BannerShowCount = 2;
        SaveManager.BannerRevenue = 0.004;
        SaveManager.SavePersonInfo();
        SaveManager.SaveBannerInfo();
        // The names cross over: BannerShowCount is kept under "ShowBannerIndex", and
        // "ShowBannerCount" belongs to the lifetime count. The different values 10 and 2 would
        // reveal a mix-up.
        Assert.Equal(10, _prefs.GetInt("ShowBannerCount", 0));
        Assert.Equal(2, _prefs.GetInt("ShowBannerIndex", 0));
        Assert.Equal("0.004", _prefs.GetString("BannerRevenue", ""));
    }

    [Fact]
    public void Corrupt_banner_revenue_reads_as_zero()
    {
        // Revenue is kept as text, so it can hold something that is no number; the read then gives
        // 0.
        _prefs.SetString("BannerRevenue", "lots");
        SaveManager.ReadBannerInfo();
        Assert.Equal(0, SaveManager.BannerRevenue);
    }

    [Fact]
    public void After_delete_all_person_info_is_not_written_back()
    {
        SaveManager.GameNowLevelIndex = 12;
        SaveManager.SavePersonInfo();
        // The delegate is static, so the previous one is kept and put back in the finally block.
        var deleting = SaveManager.isDeletingAll;
        SaveManager.isDeletingAll = () => true;
        try
        {
            SaveManager.DeleteAll();
            // The level 12 is still in memory after DeleteAll. Were this save not held back while
            // isDeletingAll returns true, the wiped key would come back; SaveNewInfo below still
            // writes under the same flag.
            SaveManager.SavePersonInfo();
            Assert.False(_prefs.HasKey("GameNowLevelIndex"));
            SaveManager.SaveNewInfo();
            Assert.True(_prefs.HasKey("IsNewUser"));
        }
        finally
        {
            SaveManager.isDeletingAll = deleting;
        }
    }
}
