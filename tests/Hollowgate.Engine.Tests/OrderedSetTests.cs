namespace Hollowgate.Engine.Tests;

public sealed class OrderedSetTests
{
    /// <summary>
    /// The set and a plain list take the same random adds, removes and takes from the front, enough of them for the set to
    /// grow and close its holes many times, and must hold the same items in the same order after each.
    /// </summary>
    [Theory]
    [InlineData(1), InlineData(2), InlineData(3)]
    public void It_keeps_what_a_list_of_distinct_items_would(int seed)
    {
        var random = new Random(seed);
        var items = Enumerable.Range(0, 300).Select(i => $"item {i}").ToArray();
        var set = new OrderedSet<string>();
        var oracle = new List<string>();
        for (var round = 0; round < 5000; round++)
        {
            var item = items[random.Next(items.Length)];
            switch (random.Next(5))
            {
                case 0 or 1:
                    Assert.Equal(!oracle.Contains(item), set.Add(item));
                    if (!oracle.Contains(item))
                        oracle.Add(item);
                    break;
                case 2 or 3:
                    Assert.Equal(oracle.Remove(item), set.Remove(item));
                    break;
                default:
                    Assert.Equal(oracle.Count > 0, set.TryTakeFirst(out var first));
                    if (oracle.Count > 0)
                    {
                        Assert.Same(oracle[0], first);
                        oracle.RemoveAt(0);
                    }

                    break;
            }

            Assert.Equal(oracle.Count, set.Count);
            Assert.Equal(oracle.Contains(item), set.Contains(item));
            if (round % 97 == 0)
                Assert.Equal(oracle, Walk(set));
        }

        set.Clear();
        Assert.Empty(Walk(set));
        Assert.False(set.TryTakeFirst(out _));
    }

    [Fact]
    public void A_change_while_it_is_walked_is_refused()
    {
        var set = new OrderedSet<string>();
        set.Add("a");
        set.Add("b");
        Assert.Throws<InvalidOperationException>(() =>
        {
            foreach (var item in set)
                set.Remove(item);
        });
    }

    private static List<string> Walk(OrderedSet<string> set)
    {
        var walked = new List<string>();
        foreach (var item in set)
            walked.Add(item);

        return walked;
    }
}
