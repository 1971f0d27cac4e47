/*
 * Pins down the edge cases of the collection helpers in CommonUtils, of Algorithms and of
 * GameObjectPool. The random helpers are checked by bounds, frequencies and replay from a seed,
 * and the rest by exact results. The world fixture supplies the random source that is reseeded and
 * the engine in which pooled objects live. TrackedSequence, at the end, reveals whether an
 * enumerator was disposed.
 */
using Pipwhistle.Game.Common;

namespace Pipwhistle.Game.Tests.Common;

public sealed class CollectionTests : WorldFixture
{
    [Fact]
    public void WeightedDrawsFollowTheirWeights()
    {
        // Entries of weight 0 must never be drawn, which leaves index 2.
        for (var i = 0; i < 200; i++) Assert.Equal(2, CommonUtils.RandomWeightIndex(new[] { 0, 0, 5 }));
        var zeros = 0;
        for (var i = 0; i < 8000; i++) if (CommonUtils.RandomWeightIndex(new[] { 3, 1 }) == 0) zeros++;
        // Weights of 3 to 1 put index 0 at 0.75. Over 8000 draws the standard deviation is about
        // 0.005, so a band of 0.03 either way does not fail by chance.
        Assert.InRange(zeros / 8000.0, 0.72, 0.78);
        Assert.Equal(0, CommonUtils.RandomWeightIndex(new[] { 0, 0 }));
        // An empty list also gives 0, which is not a valid index into it, so a caller has to check
        // for emptiness itself.
        Assert.Equal(0, CommonUtils.RandomWeightIndex(Array.Empty<int>()));
    }

    [Fact]
    public void RandomHelpersStayInBoundsAndKeepEveryItem()
    {
        var source = Enumerable.Range(0, 20).ToList();
        var shuffled = new List<int>(source);
        CommonUtils.RandomShuffle(shuffled);
        // Equality after sorting shows that no item was lost or doubled, whatever order the
        // shuffle left.
        Assert.Equal(source, shuffled.Order());
        Assert.Equal(source, CommonUtils.RandomSortList(source).Order());
        var picked = CommonUtils.RandomPick(source, 5);
        Assert.Equal(5, picked.Distinct().Count());
        Assert.All(picked, p => Assert.Contains(p, source));
        // Compared without sorting: picking as many items as there are returns them in their
        // source order.
        Assert.Equal(source, CommonUtils.RandomPick(source, 20));
        Assert.Empty(CommonUtils.RandomPick(source, 0));
        var one = new List<string> { "a" };
        CommonUtils.RandomShuffle(one);
        Assert.Equal(new[] { "a" }, one);
        var signs = Enumerable.Range(0, 200).Select(_ => CommonUtils.Get1Or_1()).ToHashSet();
        Assert.Equal(new HashSet<int> { -1, 1 }, signs);
    }

    [Fact]
    public void TheSameSeedReplaysTheSameShuffle()
    {
        var a = Enumerable.Range(0, 10).ToList();
        World.Random.Reseed(42);
        CommonUtils.RandomShuffle(a);
        var b = Enumerable.Range(0, 10).ToList();
        // The generator is put back to the same state before the second shuffle; without this it
        // would carry on from where the first one stopped.
        World.Random.Reseed(42);
        CommonUtils.RandomShuffle(b);
        Assert.Equal(a, b);
    }

    /// <summary>
    /// The last row gives the bounds as 10 and 0: they are put in order first, so 11 is cut to 10.
    /// </summary>
    [Theory]
    [InlineData(5, 10, 0, 5)]
    [InlineData(-1, 10, 0, 0)]
    [InlineData(11, 0, 10, 10)]
    public void ClampTakesBoundsInEitherOrder(int value, int a, int b, int expected) =>
        Assert.Equal(expected, CommonUtils.Clamp(value, a, b));

    [Fact]
    public void ArrayInsertGrowsAtTheIndex()
    {
        int[]? array = { 1, 2, 3 };
        CommonUtils.ArrayInsert(ref array, 9, 1);
        Assert.Equal(new[] { 1, 9, 2, 3 }, array);
        // An index equal to the length, 4 here, appends.
        CommonUtils.ArrayInsert(ref array, 7, 4);
        Assert.Equal(new[] { 1, 9, 2, 3, 7 }, array);
        // A negative index leaves the array as it was, whereas one past the length, as in the last
        // line, throws.
        CommonUtils.ArrayInsert(ref array, 5, -1);
        Assert.Equal(5, array!.Length);
        int[]? none = null;
        // A null array becomes one holding just the new item, and the index of 3 is disregarded.
        CommonUtils.ArrayInsert(ref none, 4, 3);
        Assert.Equal(new[] { 4 }, none);
        Assert.Throws<ArgumentOutOfRangeException>(() => CommonUtils.ArrayInsert(ref array, 1, 9));
    }

    [Fact]
    public void CountReleasesItsEnumeratorWhenThePredicateThrows()
    {
        var source = new TrackedSequence();
        // The predicate throws on the third item, in the middle of the walk, so the sequence is
        // marked disposed only if Count releases the enumerator on the way out.
        Assert.Throws<InvalidOperationException>(() => CommonUtils.Count(source, i => i == 2 ? throw new InvalidOperationException() : true));
        Assert.True(source.Disposed);
        Assert.Equal(3, CommonUtils.Count(new[] { 1, 2, 3 }));
        Assert.False(CommonUtils.Find(new[] { "a" }, s => s == "b", out var found));
        Assert.Null(found);
    }

    [Fact]
    public void OrderAndMultisetQuestions()
    {
        Assert.True(CommonUtils.IsAInfront(new[] { 1, 2, 3 }, 1, 3));
        Assert.False(CommonUtils.IsAInfront(new[] { 3, 1 }, 1, 3));
        // An item is not in front of itself.
        Assert.False(CommonUtils.IsAInfront(new[] { 1 }, 1, 1));
        Assert.True(CommonUtils.CompareLists(new List<int> { 1, 2, 2 }, new List<int> { 2, 1, 2 }));
        // Equal lengths and a shared 1 are not enough; the number of times each value occurs has
        // to match too.
        Assert.False(CommonUtils.CompareLists(new List<int> { 1, 1 }, new List<int> { 1, 2 }));
        // The order of the combinations is part of the check: the one without the first item comes
        // first.
        Assert.Equal(new[] { "B,C", "A,C", "A,B" }, Algorithms<string>.GetCombination(new[] { "A", "B", "C" }, 2)!.Select(c => string.Join(",", c)));
        Assert.Single(Algorithms<string>.GetCombination(new[] { "A", "B", "C" }, 3)!);
        Assert.Equal(6, Algorithms<int>.GetPermutation(new[] { 1, 2, 3 })!.Select(p => string.Join("", p)).Distinct().Count());
        // Ordered pairs out of three items number 3 * 2 = 6, the same count as the full
        // permutations above.
        Assert.Equal(6, Algorithms<int>.GetPermutation(new[] { 1, 2, 3 }, 2)!.Count);
    }

    [Fact]
    public void PoolHandsBackOldestFirstAndDries()
    {
        var pool = new GameObjectPool();
        var a = new Engine.GameObject("A");
        var b = new Engine.GameObject("B");
        pool.PutGameObject(a);
        // Putting the same object in twice must store it once. Otherwise the second take below
        // would return A again while it is in use, instead of B.
        pool.PutGameObject(a);
        pool.PutGameObject(b);
        Assert.False(a.ActiveSelf);
        Assert.Same(a, pool.GetGameObject());
        Assert.True(a.ActiveSelf);
        Assert.False(b.ActiveSelf);
        Assert.Same(b, pool.GetGameObject());
        Assert.Null(pool.GetGameObject());
        pool.PutGameObject(a);
        pool.DryPool();
        Assert.True(a.IsDestroyed);
        Assert.False(pool.HasGameObject());
        // Drying a pool that is already empty must be harmless.
        pool.DryPool();
    }

    [Fact]
    public void ArrayAndDictionaryHelpersKeepTheirEdges()
    {
        var counts = new Dictionary<string, int> { ["a"] = 2 };
        CommonUtils.DictAddCount(counts, "a", 3);
        CommonUtils.DictAddCount(counts, "b", 1);
        Assert.Equal(new Dictionary<string, int> { ["a"] = 5, ["b"] = 1 }, counts);
        var money = new Dictionary<string, decimal> { ["a"] = 1m };
        // A decimal count is left at 1: the call neither adds to it nor throws.
        CommonUtils.DictAddCount(money, "a", 1m);
        Assert.Equal(1m, money["a"]);

        Assert.True(CommonUtils.IsDictionaryEqual<string, int>(null, null));
        Assert.False(CommonUtils.IsDictionaryEqual(counts, null));
        Assert.False(CommonUtils.IsDictionaryEqual(counts, new Dictionary<string, int> { ["a"] = 5, ["c"] = 1 }));

        var target = new int[3];
        // Two items do not fit from index 2 of a three-slot array, so nothing is copied, not even
        // the one that would fit.
        CommonUtils.CopyArray(new[] { 1, 2 }, target, 2);
        Assert.Equal(new[] { 0, 0, 0 }, target);
        CommonUtils.CopyArray(new[] { 1, 2 }, target, 1);
        Assert.Equal(new[] { 0, 1, 2 }, target);
        Assert.Equal(new[] { 2, 3 }, CommonUtils.SubArray(new[] { 1, 2, 3, 4 }, 1, 2));
        // Takes the first 1 item of the first array and then the first 2 of the second.
        Assert.Equal(new[] { 1, 7, 8 }, CommonUtils.MergeArray(new[] { 1, 2 }, 1, new[] { 7, 8, 9 }, 2));

        Assert.Equal(new[] { 3, 3, 1 }, CommonUtils.GetGroupLists(Enumerable.Range(0, 7).ToList(), 3).Select(g => g.Count));
        // A group size of 0 yields a single group instead of dividing by zero or looping for ever.
        Assert.Single(CommonUtils.GetGroupLists(new[] { 1, 2 }, 0));
        var list = new List<int> { 1, 2, 3, 4 };
        CommonUtils.Remove(list, i => i % 2 == 0);
        Assert.Equal(new[] { 1, 3 }, list);
        Assert.True(CommonUtils.IsSame(new[] { "a" }, new[] { "A" }, (x, y) => string.Equals(x, y, StringComparison.OrdinalIgnoreCase)));
        Assert.False(CommonUtils.IsSame(new[] { "a" }, new[] { "A" }));
        // NaN compares false with any number and could slip through a plain clamp; here it comes
        // out as 0, the lower bound.
        Assert.Equal(0.0, CommonUtils.Clamp(double.NaN, 1.0, 0.0));
        // A null item turns into empty text but keeps its separator.
        Assert.Equal(",x", CommonUtils.ListToString(new[] { null, "x" }));
    }

    [Fact]
    public void APooledObjectDestroyedElsewhereCannotBeTakenBack()
    {
        var pool = new GameObjectPool();
        var a = new Engine.GameObject("A");
        pool.PutGameObject(a);
        Engine.GameObject.Destroy(a);
        Assert.Throws<InvalidOperationException>(() => pool.GetGameObject());
        // The failed take leaves the dead object in the pool, so the pool still reports having one
        // until it is dried.
        Assert.True(pool.HasGameObject());
        pool.DryPool();
        Assert.False(pool.HasGameObject());
    }

    private sealed class TrackedSequence : IEnumerable<int>
    {
        public bool Disposed { get; private set; }

        public IEnumerator<int> GetEnumerator()
        {
            // The finally block of an iterator runs when the loop ends or the enumerator is
            // disposed. After an early exit, then, Disposed becomes true only if the consumer
            // disposes it.
            try { for (var i = 0; i < 5; i++) yield return i; }
            finally { Disposed = true; }
        }

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
