/*
 * Pins how an in-memory PreferenceStore keeps typed values, where a key holds an int, a float or a
 * string and only one of them at a time. The Store helper writes one fixed sample per kind, and
 * the two theories use it to cover the pairings of the kind held with the kind read or written
 * next. The facts cover exact round trips, snapshots, the dirty flag, refused arguments and
 * allocation. Tests share no state, since each creates its own store.
 */
using Knotwit.Testing;

namespace Knotwit.Engine.Tests.Storage;

public class PreferenceStoreValueTests
{
    public enum Stored
    {
        /// <summary>
        /// Has no case in Store's switch, so the key stays absent and all three getters must fall
        /// back.
        /// </summary>
        Nothing,
        Int,
        Float,
        Text,
    }

    /// <summary>
    /// The samples 7, 2.5 and "seven" differ from every default the callers pass or expect, so a
    /// fallback can't be mistaken for the stored value.
    /// </summary>
    private static void Store(PreferenceStore store, string key, Stored kind)
    {
        switch (kind)
        {
            case Stored.Int: store.SetInt(key, 7); break;
            case Stored.Float: store.SetFloat(key, 2.5f); break;
            case Stored.Text: store.SetString(key, "seven"); break;
        }
    }

    [Theory]
    [InlineData(Stored.Nothing)]
    [InlineData(Stored.Int)]
    [InlineData(Stored.Float)]
    [InlineData(Stored.Text)]
    public void A_key_read_as_a_kind_it_does_not_hold_gives_the_default(Stored stored)
    {
        var store = PreferenceStore.InMemory();
        Store(store, "k", stored);

        // Three separate ifs, not a choice of one: with Int stored, the float and text blocks both
        // run, and with Nothing stored all three do. Each block reads once with the implicit
        // default and once with an explicit one.
        if (stored != Stored.Int)
        {
            Assert.Equal(0, store.GetInt("k"));
            Assert.Equal(-3, store.GetInt("k", -3));
        }

        if (stored != Stored.Float)
        {
            Assert.Equal(0f, store.GetFloat("k"));
            Assert.Equal(0.75f, store.GetFloat("k", 0.75f));
        }

        if (stored != Stored.Text)
        {
            Assert.Equal("", store.GetString("k"));
            Assert.Equal("none", store.GetString("k", "none"));
        }
    }

    [Fact]
    public void A_set_value_is_read_back_at_once_and_wins_over_the_default()
    {
        var store = PreferenceStore.InMemory();
        // Zero and the empty string equal the implicit defaults, so they are read back below with
        // 99 and "fallback"; only then does the result show that the key was found.
        store.SetInt("zero", 0);
        store.SetInt("min", int.MinValue);
        store.SetFloat("negzero", -0f);
        store.SetFloat("nan", float.NaN);
        store.SetString("empty", "");
        store.SetString("quote", "it’s");

        Assert.Equal(0, store.GetInt("zero", 99));
        Assert.Equal(int.MinValue, store.GetInt("min", 99));
        // -0f equals 0f as a number, so only the bit patterns show that the sign survived.
        Assert.Equal(BitConverter.SingleToInt32Bits(-0f), BitConverter.SingleToInt32Bits(store.GetFloat("negzero", 1f)));
        Assert.True(float.IsNaN(store.GetFloat("nan", 1f)));
        Assert.Equal("", store.GetString("empty", "fallback"));
        Assert.Equal("it’s", store.GetString("quote"));

        store.SetInt("min", 5);
        Assert.Equal(5, store.GetInt("min"));
    }

    [Theory]
    [InlineData(Stored.Int, Stored.Float)]
    [InlineData(Stored.Int, Stored.Text)]
    [InlineData(Stored.Float, Stored.Int)]
    [InlineData(Stored.Float, Stored.Text)]
    [InlineData(Stored.Text, Stored.Int)]
    [InlineData(Stored.Text, Stored.Float)]
    public void Setting_a_key_with_another_kind_replaces_the_old_value(Stored first, Stored second)
    {
        var store = PreferenceStore.InMemory();
        Store(store, "k", first);
        Store(store, "k", second);

        // The fallbacks -1 and "-" stand for "not held". With Int first and Text second, the reads
        // must give -1, -1f and "seven".
        Assert.Equal(second == Stored.Int ? 7 : -1, store.GetInt("k", -1));
        Assert.Equal(second == Stored.Float ? 2.5f : -1f, store.GetFloat("k", -1f));
        Assert.Equal(second == Stored.Text ? "seven" : "-", store.GetString("k", "-"));

        // The old kind is gone, not shadowed: it is in no snapshot but the new one.
        Assert.Equal(second == Stored.Int, store.Ints.ContainsKey("k"));
        Assert.Equal(second == Stored.Float, store.Floats.ContainsKey("k"));
        Assert.Equal(second == Stored.Text, store.Texts.ContainsKey("k"));
    }

    [Fact]
    public void Snapshots_are_sorted_by_key_and_do_not_follow_later_sets()
    {
        var store = PreferenceStore.InMemory();
        // Set in the order b, a, C so that neither insertion order nor a case-blind sort gives the
        // expected C, a, b. Ordinal order compares character codes, where capitals come before
        // small letters.
        store.SetInt("b", 2);
        store.SetInt("a", 1);
        store.SetInt("C", 3);
        store.SetFloat("f", 1f);
        store.SetString("t", "x");

        // Held across the next two sets: it must still show a as 1, and still list b although that
        // key becomes a text. The fresh snapshots read further down do show the changes.
        IReadOnlyDictionary<string, int> ints = store.Ints;
        store.SetInt("a", 100);
        store.SetString("b", "now text");

        Assert.Equal(["C", "a", "b"], ints.Keys);
        Assert.Equal(1, ints["a"]);
        Assert.Equal(["C", "a"], store.Ints.Keys);
        Assert.Equal(["f"], store.Floats.Keys);
        Assert.Equal(["b", "t"], store.Texts.Keys);
    }

    [Fact]
    public void Only_a_real_change_makes_the_store_dirty()
    {
        var store = PreferenceStore.InMemory();
        Assert.False(store.IsDirty);

        store.SetInt("volume", 3);
        Assert.True(store.IsDirty);
        store.FlushIfDirty();
        Assert.False(store.IsDirty);

        store.SetInt("volume", 3);
        // A new key is a change, so it is flushed to give the next set a clean flag to start from.
        store.SetString("name", new string('a', 2));
        store.FlushIfDirty();
        store.SetString("name", new string('a', 2)); // equal text, other instance
        Assert.False(store.IsDirty);

        // Same number, other kind; and a float that only differs in its bits.
        store.SetFloat("volume", 3f);
        Assert.True(store.IsDirty);
        store.FlushIfDirty();
        // Flushed as 0f first, so the flag can only come from the move to -0f. A change test using
        // == would miss that move, because the two compare as equal.
        store.SetFloat("volume", 0f);
        store.FlushIfDirty();
        store.SetFloat("volume", -0f);
        Assert.True(store.IsDirty);
    }

    [Fact]
    public void Bad_arguments_are_refused_and_leave_the_store_as_it_was()
    {
        var store = PreferenceStore.InMemory();
        store.SetString("name", "ok");

        Assert.Throws<ArgumentNullException>(() => store.SetInt(null!, 1));
        Assert.Throws<ArgumentNullException>(() => store.GetString(null!));
        Assert.Throws<ArgumentNullException>(() => store.SetString("name", null!));
        // A lone surrogate has no UTF-8 form; accepting it would save a different text than was set.
        Assert.Throws<ArgumentException>(() => store.SetString("name", "a\uD800b"));
        // The rule for text holds for keys too: this one is a low surrogate with no high one
        // before it.
        Assert.Throws<ArgumentException>(() => store.SetInt("\uDC00", 1));

        // Two refused sets aimed at this key, so the old text shows that the arguments are checked
        // before anything is written.
        Assert.Equal("ok", store.GetString("name"));
        Assert.Equal(["name"], store.Texts.Keys);
        Assert.Empty(store.Ints);
    }

    [Fact]
    public void Steady_state_gets_sets_and_clean_flushes_allocate_nothing()
    {
        const string text = "Ada’s 🎲";

        // Builds a fresh store on each call, so no replay starts from what an earlier one left
        // behind.
        long[] Replay()
        {
            var store = PreferenceStore.InMemory();
            // Every key that Frame writes exists before the first frame, so the frames replace
            // entries and never add one.
            store.SetInt("score", 0);
            store.SetFloat("volume", 0f);
            store.SetString("name", text);
            store.SetInt("kind", 0);
            store.FlushIfDirty();

            void Frame(int i)
            {
                store.SetInt("score", i);
                store.SetFloat("volume", i * 0.5f);
                store.SetString("name", text);
                store.SetFloat("kind", i); // the key changes kind back and forth
                store.SetInt("kind", i);
                // Covers the fallback paths as well: "missing" is never set, and "volume" holds a
                // float, so reading it as an int gives the default.
                _ = store.GetInt("score") + store.GetInt("missing", 1) + store.GetInt("volume");
                _ = store.GetFloat("volume") + store.GetFloat("score", 2f);
                _ = store.GetString("name").Length + store.GetString("missing", text).Length;
                store.FlushIfDirty(); // in memory: only clears the flag
                store.FlushIfDirty(); // clean: must cost nothing
            }

            // Runs before the measuring, so first-use costs such as JIT compilation and buffer
            // growth can be over by then.
            for (int i = 0; i < 1000; i++)
            {
                Frame(i);
            }

            return SteadyFrames.Measure(10_000, Frame);
        }

        // Null means success; otherwise the returned text becomes the failure message.
        var repeated = SteadyFrames.Repeated(Replay);
        Assert.True(repeated is null, repeated);
    }
}
