using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class CacheFileNameTests
{
    // The names must stay those the runtime's hex writer gave, or every kept navigation bake is made again.
    [Theory]
    [InlineData(0)]
    [InlineData(16)]
    [InlineData(256)]
    public void NamesAreTheBytesInLowerCaseHexAsBefore(int length)
    {
        byte[] bytes = [.. Enumerable.Range(0, length).Select(i => (byte)(i * 7 + 3))];

        Assert.Equal(Convert.ToHexStringLower(bytes), CacheFileName.Hex(bytes));
    }
}
