// What every store promises about values, checked on the memory store and the file store alike.
namespace Limbclash.Engine.Tests.Storage;

public sealed class SettingsValuesTests : IDisposable
{
    /// <summary>
    /// Only the JSON store writes here; the memory store never sees the folder.
    /// </summary>
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Any kind other than "memory" gives the file store, so a misspelt kind would silently test
    /// that one.
    /// </summary>
    ISettingsStore Create(string kind) =>
        kind == "memory" ? new MemorySettingsStore() : new JsonSettingsStore(folder.Path, new Log());

    [Theory]
    [InlineData("memory")]
    [InlineData("json")]
    public void A_key_read_as_another_type_gives_the_fallback(string kind)
    {
        var store = Create(kind);
        store.SetInt("i", 3);
        store.SetFloat("f", 1f);
        store.SetString("s", "5");

        Assert.Equal((3, 1f, "5"), (store.GetInt("i"), store.GetFloat("f"), store.GetString("s")));
        // Types are not converted: the int 3 is not read as 3.0 or "3". The next two checks say
        // the same of the float 1 and of the string "5", which is not parsed.
        Assert.Equal((-1f, "x"), (store.GetFloat("i", -1f), store.GetString("i", "x")));
        Assert.Equal((-1, "x"), (store.GetInt("f", -1), store.GetString("f", "x")));
        Assert.Equal((-1, -1f), (store.GetInt("s", -1), store.GetFloat("s", -1f)));
        Assert.Equal((7, 7f, "d"), (store.GetInt("missing", 7), store.GetFloat("missing", 7f), store.GetString("missing", "d")));

        // Setting another type replaces the key's type.
        store.SetString("i", "now a string");
        Assert.Equal((-1, "now a string"), (store.GetInt("i", -1), store.GetString("i")));
    }

    [Theory]
    [InlineData("memory")]
    [InlineData("json")]
    public void HasKey_DeleteKey_and_DeleteAll(string kind)
    {
        var store = Create(kind);
        store.SetInt("a", 1);
        store.SetFloat("b", 2f);
        store.SetString("c", "");
        Assert.True(store.HasKey("a") && store.HasKey("b") && store.HasKey("c"));
        // Keys are case-sensitive, so "A" is not "a".
        Assert.False(store.HasKey("A"));

        store.DeleteKey("a");
        // Deleting a key that was never set must pass without an exception.
        store.DeleteKey("never-set");
        Assert.False(store.HasKey("a"));
        Assert.Equal(9, store.GetInt("a", 9));
        // Deleting one key leaves the others, which are removed only by DeleteAll below.
        Assert.True(store.HasKey("b"));

        store.DeleteAll();
        Assert.False(store.HasKey("b") || store.HasKey("c"));
    }
}
