/*
 * Checks that setting a property through PropertyAccess ends as it does through reflection, for
 * values that fit, values that are converted and values that are refused. Each row is set both
 * ways on two fresh samples, and Outcome turns the result, a value or an exception, into text so
 * that the two can be compared.
 */
using System.Reflection;

namespace Mellowpop.Engine.Tests.Content;

public sealed class PropertyAccessTests
{
    /// <summary>
    /// Reflection sets an int to 0 when given null and widens a short to an int, but refuses text
    /// for an int with an exception; the other way must do the same.
    /// </summary>
    public static TheoryData<string, object?> Values => new()
    {
        { nameof(Sample.Count), 7 },
        { nameof(Sample.Count), null },
        { nameof(Sample.Count), (short)3 },
        { nameof(Sample.Count), "seven" },
        { nameof(Sample.Wide), 5 },
        { nameof(Sample.Maybe), 1.5f },
        { nameof(Sample.Maybe), null },
        { nameof(Sample.Name), "tip" },
        { nameof(Sample.Name), null },
        { nameof(Sample.Name), 4 },
        { nameof(Sample.Ease), Ease.OutBack },
        { nameof(Sample.Ease), 2 },
        { nameof(Sample.Position), new Vector2(1, 2) },
        { nameof(Sample.Items), new List<int> { 1, 2 } },
        { nameof(Sample.Items), new[] { 1, 2 } },
        { nameof(Sample.Inherited), 9 },
        { nameof(Sample.Written), "only" },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void APropertyIsSetAndReadAsReflectionSetsAndReadsIt(string name, object? value)
    {
        var property = typeof(Sample).GetProperty(name)!;
        var (byReflection, byAccess) = (new Sample(), new Sample());
        var expected = Outcome(() => property.SetValue(byReflection, value), byReflection, property);

        // The accessor is looked up inside the action, so an exception from the lookup counts as
        // an outcome too.
        var actual = Outcome(() => PropertyAccess.Of(property).Set(byAccess, value), byAccess, property);

        Assert.Equal(expected, actual);
    }

    [Fact]
    public void AStructuresPropertyIsSetOnItsBox()
    {
        var property = typeof(Boxed).GetProperty(nameof(Boxed.Size))!;
        // Held as an object, the structure stays in one box; setting a copy of it would leave the
        // Size read below at 0.
        object boxed = new Boxed();
        PropertyAccess.Of(property).Set(boxed, 4f);
        Assert.Equal(4f, PropertyAccess.Of(property).Get(boxed));
    }

    private static string Outcome(Action set, Sample sample, PropertyInfo property)
    {
        try
        {
            set();
        }
        catch (Exception exception)
        {
            // Reflection wraps what a setter throws, so the inner exception is taken to compare
            // like with like.
            return (exception is TargetInvocationException { InnerException: { } inner } ? inner : exception)
                .GetType().Name;
        }

        // Written has no getter, so its value is read from where its setter put it.
        return property.CanRead ? $"{property.GetValue(sample) ?? "null"}" : sample.WrittenBack;
    }

    private struct Boxed
    {
        public float Size { get; set; }
    }

    private class Base
    {
        public int Inherited { get; set; }
    }

    private sealed class Sample : Base
    {
        /// <summary>
        /// It starts at 1 and not at 0, so that null being written as 0 can be told from nothing
        /// being written.
        /// </summary>
        public int Count { get; set; } = 1;

        public long Wide { get; set; }

        public float? Maybe { get; set; } = 2;

        public string? Name { get; set; } = "root";

        public Ease Ease { get; set; }

        public Vector2 Position { get; set; }

        public IReadOnlyList<int> Items { get; set; } = [];

        public string Written
        {
            set => WrittenBack = value;
        }

        public string WrittenBack { get; private set; } = "";
    }
}
