/*
 * Checks that ComponentType can create a component and run its methods by name. Caller offers
 * methods of different visibility, return type and outcome, and Overriding replaces its virtual
 * one. Each method changes Calls by a telling amount, so the total shows which body ran.
 */
using System.Collections;
using Zavir.Engine.Core;

namespace Zavir.Engine.Tests.Core;

public class ComponentTypeTests
{
    public class Caller : Component
    {
        public int Calls;

        /// <summary>
        /// Private, so the lookup by name must reach beyond public methods.
        /// </summary>
        void Hidden() => Calls++;

        public int Counted() => ++Calls;

        /// <summary>
        /// Adds 10 where the override adds 100, so a call that missed the virtual dispatch would
        /// show in the count.
        /// </summary>
        public virtual void Hook() => Calls += 10;

        public int Fail() => throw new InvalidOperationException("bad");

        public void FailQuietly() => throw new InvalidOperationException("bad too");

        public IEnumerator TwoSteps()
        {
            Calls++;
            yield return null;
            Calls++;
        }
    }

    public sealed class Overriding : Caller
    {
        public override void Hook() => Calls += 100;
    }

    [Theory]
    [InlineData(typeof(Caller), "Hidden", 1)]
    [InlineData(typeof(Caller), "Counted", 1)]
    [InlineData(typeof(Caller), "Hook", 10)]
    [InlineData(typeof(Overriding), "Hook", 100)]
    [InlineData(typeof(Overriding), "Counted", 1)]
    public void AMethodCalledByNameRunsAsTheClassDeclaresIt(Type type, string method, int calls)
    {
        var componentType = ComponentType.Of(type);
        var component = (Caller)componentType.Create();

        // Action gives a delegate that takes the component as its argument, so it is not bound to
        // one instance.
        componentType.Action(method)!(component);

        Assert.Equal(calls, component.Calls);
        Assert.IsType(type, component);
    }

    [Theory]
    [InlineData("Fail")]
    [InlineData("FailQuietly")]
    public void AFailingMethodThrowsItsOwnExceptionNotAWrapper(string method)
    {
        var type = ComponentType.Of(typeof(Caller));
        // Assert.Throws accepts only this exact type, so a reflection TargetInvocationException
        // around it would fail the test.
        Assert.Throws<InvalidOperationException>(() => type.Action(method)!(type.Create()));
    }

    [Fact]
    public void ARoutineFoundByNameStepsThroughTheMethod()
    {
        var type = ComponentType.Of(typeof(Overriding));
        var component = (Caller)type.Create();

        var routine = type.Routine("TwoSteps")!(component);

        // The first step runs to the yield and counts once; the second runs the rest, counts again
        // and reports the end.
        Assert.True(routine.MoveNext());
        Assert.Equal(1, component.Calls);
        Assert.False(routine.MoveNext());
        Assert.Equal(2, component.Calls);
        // Hook exists but returns void, so it is not offered as a routine.
        Assert.Null(type.Routine("Hook"));
    }
}
