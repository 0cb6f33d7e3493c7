using Engine.Navigation;

namespace Engine.Tests.Navigation;

public sealed class BakeHashTests
{
    // Inputs that differ in one bit, in a trailing zero, in the order of two bytes, and across the word boundary.
    [Theory]
    [InlineData(new byte[0], new byte[] { 0 })]
    [InlineData(new byte[] { 1, 2, 3 }, new byte[] { 1, 2, 3, 0 })]
    [InlineData(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8 }, new byte[] { 1, 2, 3, 4, 5, 6, 7, 9 })]
    [InlineData(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8, 9 }, new byte[] { 1, 2, 3, 4, 5, 6, 7, 8, 8 })]
    [InlineData(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8, 9 }, new byte[] { 2, 1, 3, 4, 5, 6, 7, 8, 9 })]
    [InlineData(new byte[] { 0, 0, 0, 0, 0, 0, 0, 0 }, new byte[] { 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 })]
    public void InputsThatDifferGiveDifferentNamesAndTheSameInputTheSameName(byte[] one, byte[] other)
    {
        string name = BakeHash.Hex(one);
        Assert.Matches("^[0-9a-f]{32}$", name);
        Assert.Equal(name, BakeHash.Hex((byte[])one.Clone()));
        Assert.NotEqual(name, BakeHash.Hex(other));
    }

    [Fact]
    public void EachLaneOfTheNameDependsOnEveryWord()
    {
        // A change in any word moves both halves of the name, so neither half is a fixed function of a prefix.
        byte[] data = new byte[64];
        string first = BakeHash.Hex(data);
        for (int word = 0; word < 8; word++)
        {
            byte[] changed = (byte[])data.Clone();
            changed[word * 8] = 1;
            string name = BakeHash.Hex(changed);
            Assert.NotEqual(first[..16], name[..16]);
            Assert.NotEqual(first[16..], name[16..]);
        }
    }
}
