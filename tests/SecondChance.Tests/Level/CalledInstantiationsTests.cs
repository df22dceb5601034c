/*
 * Checks that CalledInstantiations.Of reads a method's body and returns the closed generic methods
 * it calls. Small private methods below serve as the bodies to read and are fetched by reflection.
 */
using System.Reflection;
using SecondChance.Content.Level;

namespace SecondChance.Tests.Level;

public class CalledInstantiationsTests
{
    private struct Clip
    {
        public int Frame;
    }

    /// <summary>
    /// The calls in this body are the expected result, in this order: constructor, Add, Count
    /// getter. Changing it changes the test.
    /// </summary>
    private static int AddsClips()
    {
        var clips = new List<Clip>();
        clips.Add(new Clip { Frame = 3 });
        return clips.Count;
    }

    /// <summary>
    /// The body only names List&lt;T&gt;; the test closes T as Clip and expects the constructor of
    /// List&lt;Clip&gt;.
    /// </summary>
    private static List<T> MakesListsOf<T>() => new();

    private static int Plain(int value) => Math.Abs(value) + value.ToString().Length;

    /// <summary>
    /// Finds private static methods only, and their names must stay unique, since GetMethod throws
    /// on overloads.
    /// </summary>
    private static MethodBase Method(string name) => typeof(CalledInstantiationsTests).GetMethod(name, BindingFlags.NonPublic | BindingFlags.Static)!;

    [Fact]
    public void FindsTheClosedGenericMethodsAMethodCalls()
    {
        var called = CalledInstantiations.Of(Method(nameof(AddsClips))).Where(m => m.DeclaringType == typeof(List<Clip>)).Select(m => m.Name);

        Assert.Equal([".ctor", "Add", "get_Count"], called);
    }

    [Fact]
    public void SubstitutesTheTypeArgumentsOfTheMethodRead()
    {
        var called = CalledInstantiations.Of(((MethodInfo)Method(nameof(MakesListsOf))).MakeGenericMethod(typeof(Clip)));

        Assert.Contains(called, m => m.DeclaringType == typeof(List<Clip>) && m.IsConstructor);
    }

    [Fact]
    public void IgnoresCallsThatAreNotGenericInstantiations()
    {
        Assert.Empty(CalledInstantiations.Of(Method(nameof(Plain))));
    }
}
