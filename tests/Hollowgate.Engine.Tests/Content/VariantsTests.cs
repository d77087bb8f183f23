/*
 * Checks Variants, which makes an object for an id from the class whose name is a prefix followed
 * by that id, so 1 gives LookupProbe1. The probe classes are the test cases themselves and are
 * found by name, so renaming one changes what is tested.
 */
using Hollowgate.Engine.Content;

namespace Hollowgate.Engine.Tests.Content;

public abstract class LookupProbe;

public sealed class LookupProbe1 : LookupProbe;

/// <summary>
/// Has the right name and base class but is abstract, so no instance can be made.
/// </summary>
public abstract class LookupProbe2 : LookupProbe;

/// <summary>
/// Cannot be made from an id alone, since its only constructor wants a size.
/// </summary>
public sealed class LookupProbe3(int size) : LookupProbe
{
    public int Size => size;
}

/// <summary>A class of another kind that happens to carry a probe's name.</summary>
public sealed class LookupProbe4;

public sealed class VariantsTests : EngineTest
{
    [Theory]
    [InlineData(1, true, "")]
    [InlineData(2, false, "'LookupProbe2' for id 2 cannot be made")]
    [InlineData(3, false, "'LookupProbe3' for id 3 cannot be made")]
    [InlineData(4, false, "")]
    [InlineData(5, false, "")]
    public void An_id_makes_its_class_and_a_class_that_cannot_be_made_is_logged_once_and_made_as_none(int id, bool made, string error)
    {
        var probes = new Variants<LookupProbe>("LookupProbe");

        // The second attempt must give the same result without logging the error again.
        for (var attempt = 0; attempt < 2; attempt++)
        {
            var probe = probes.Make(id);
            Assert.Equal(made, probe != null);
            Assert.Equal(made ? $"LookupProbe{id}" : null, probe?.GetType().Name);
        }

        if (error.Length > 0)
            ExpectError(error);
    }

    [Fact]
    public void A_missing_class_falls_back_quietly_unless_missing_is_a_fault_and_then_it_is_logged_once()
    {
        var plain = new Variants<LookupProbe>("LookupProbe");
        Assert.IsType<LookupProbe1>(plain.Make(9, static () => new LookupProbe1()));
        // The fallback made above is not remembered as the class for this id.
        Assert.Null(plain.Find(9));

        var strict = new Variants<LookupProbe>("LookupProbe", missingIsFault: true);
        Assert.Null(strict.Make(9));
        Assert.Null(strict.Make(9));
        ExpectError("There is no LookupProbe class named 'LookupProbe9' for id 9");
    }
}
