/*
 * Pins how TextCalls.In finds text keys in C# source, each written here as key:arguments.
 */
using Wildmarch.Workbench.Checks;

namespace Wildmarch.Tests.Config;

public sealed class TextCallsTests
{
    /// <summary>
    /// Commas inside nested calls, brackets or strings do not count, and keys built by
    /// concatenation, interpolation or a variable are skipped.
    /// </summary>
    [Theory]
    [InlineData("""Text(Tr("a"), 40)""", "a:0")]
    [InlineData("""Tr("a", Sum(1, 2), "x, (y")""", "a:2")]
    [InlineData("""ShowKey(won ? "a" : "b", [1, 2])""", "a:1 b:1")]
    [InlineData("""Tr("a", Tr("or"))""", "a:1 or:0")]
    [InlineData("""Kit.MenuButton("icon", "a", Open)""", "a:0")]
    [InlineData("""Tr("a_" + id) + Tr($"b_{id}") + Tr(key)""", "")]
    public void Finds_each_whole_key_with_its_number_of_arguments(string code, string found) =>
        Assert.Equal(found, string.Join(' ', TextCalls.In(code).Select(call => $"{call.Key}:{call.Arguments}")));
}
