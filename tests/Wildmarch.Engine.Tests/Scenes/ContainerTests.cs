/*
 * Injects an object whose members to fill are all declared in its base classes, one of them
 * generic, and checks what each received.
 */
namespace Wildmarch.Engine.Tests.Scenes;

public sealed class ContainerTests
{
    [Fact]
    public void A_type_that_declares_nothing_is_served_what_its_plain_and_generic_bases_ask_for_methods_last()
    {
        var container = new Container();
        container.Bind("service");
        var target = container.Inject(new DeclaresNothing());
        Assert.Equal(("service", "service"), (target.Field, target.Property));
        // The three words are the argument, the field and the property as Take saw them; a call
        // before the property was set would leave the last one out.
        Assert.Equal("service service service", target.SeenByMethod);
        // No Uri is bound, and Optional lets the member stay null.
        Assert.Null(target.Missing);
    }

    private class Served
    {
        [Inject]
        public string? Field = null;
    }

    private class Generic<T> : Served
    {
        public string? SeenByMethod { get; private set; }

        // Declared before the property, and still called after it is set.
        [Inject]
        private void Take(string service) => SeenByMethod = $"{service} {Field} {Property}";

        [Inject]
        public string? Property { get; set; }

        [Inject(Optional = true)]
        public Uri? Missing { get; set; }
    }

    private sealed class DeclaresNothing : Generic<int>;
}
