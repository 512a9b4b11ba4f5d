/*
 * Checks how a key from content is matched to a field or property of a type, and that setting the
 * member found changes that one alone. The nested types are built for the hard cases: names that
 * differ only in case, an override, a hidden property, and members that can't be set from outside.
 */
namespace Mellowpop.Engine.Tests.Content;

public sealed class ContentMemberTests
{
    /// <summary>The member kept for a name must be the one that a search through all of them finds.</summary>
    [Theory]
    [InlineData("Count")]
    [InlineData("count")]
    [InlineData("COUNT")]
    [InlineData("Speed")]
    [InlineData("speed")]
    [InlineData("Hidden")]
    [InlineData("hidden")]
    [InlineData("label")]
    [InlineData("Fixed")]
    [InlineData("Lone")]
    [InlineData("Item")]
    [InlineData("missing")]
    public void AMemberIsTheFirstOfAllWithItsNameElseWithItsNameInAnyCase(string key)
    {
        var found = ContentMember.Find(typeof(Sample), key);

        var all = ContentMember.AllOf(typeof(Sample));
        // An exact match wins wherever it stands, so Count finds the property though the field
        // count is listed before it; COUNT has no exact match and takes the field, the first in
        // any case.
        var expected = Array.Find(all, member => member.Name == key)
            ?? Array.Find(all, member => member.Name.Equals(key, StringComparison.OrdinalIgnoreCase));
        Assert.Same(expected, found);
        // Fixed, Lone and the indexer are left out, so looking for them gives null. The overridden
        // Speed is listed once, but Hidden twice, as the derived one is a new property.
        Assert.Equal(
            ["Label", "count", "Count", "Speed", "Hidden", "Hidden"],
            all.Select(member => member.Name));
    }

    [Fact]
    public void AMemberThatIsFoundSetsWhatItNames()
    {
        var sample = new Sample();
        ContentMember.Require(typeof(Sample), "hidden", new ContentText("t", 1, "")).Set(sample, 3);
        ContentMember.Require(typeof(Sample), "count", new ContentText("t", 1, "")).Set(sample, 4);
        // The derived Hidden took the 3 while the base's text stayed empty, and the field count
        // took the 4 while the property Count stayed 0.
        Assert.Equal((3, 4, 0, "", 2), (sample.Hidden, sample.count, sample.Count, ((Base)sample).Hidden, sample.Fixed));
    }

    private class Base
    {
        public int count = 1;

        public virtual float Speed { get; set; }

        public string Hidden { get; set; } = "";
    }

    private sealed class Sample : Base
    {
        public readonly int Fixed = 2;

        public string Label = "";

        public int Count { get; set; }

        public override float Speed { get; set; }

        public new int Hidden { get; set; }

        public int Lone { get; private set; }

        public int this[int index]
        {
            get => index + Fixed + Lone;
            set => Count = value;
        }
    }
}
