using System.Runtime.InteropServices;
using Valdrenn.Display;

namespace Valdrenn.Tests;

public class FreedMemoryTests
{
    const int Block = 64 * 1024;
    const int Blocks = 256;

    /// <summary>
    /// Blocks that native code has freed below one still in use stay with the process until they are given back; then
    /// their pages leave it, while what is still in use stays.
    /// </summary>
    [Fact]
    public async Task WhatNativeCodeFreedLeavesTheProcessWhenGivenBack()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only the GNU C library keeps freed pages this way.");
        var filled = new byte[Block];
        Array.Fill(filled, (byte)1);
        var blocks = new nint[Blocks];
        for (var i = 0; i < Blocks; i++)
        {
            blocks[i] = Marshal.AllocHGlobal(Block);
            Marshal.Copy(filled, 0, blocks[i], Block);
        }
        var kept = blocks[^1];
        for (var i = 0; i < Blocks - 1; i++)
            Marshal.FreeHGlobal(blocks[i]);
        try
        {
            var freed = blocks[..^1].Where(block => block < kept).ToArray();
            Assert.NotEmpty(freed);
            var before = freed.Sum(ResidentPages);

            await FreedMemory.GiveBack().WaitAsync(TimeSpan.FromSeconds(30), TestContext.Current.CancellationToken);

            Assert.True(freed.Sum(ResidentPages) < before / 4, "The freed blocks are still resident.");
            Assert.True(ResidentPages(kept) > 0, "The block still in use was given back.");
            Assert.Equal(1, Marshal.ReadByte(kept, Block / 2));
        }
        finally
        {
            Marshal.FreeHGlobal(kept);
        }
    }

    /// <summary>How many whole pages inside the block are in memory.</summary>
    static int ResidentPages(nint block)
    {
        var page = Environment.SystemPageSize;
        var start = (block + page) / page * page;
        var resident = new byte[(block + Block - start) / page];
        Assert.Equal(0, Residency(start, (nuint)(resident.Length * page), resident));
        return resident.Count(flags => (flags & 1) != 0);
    }

    [DllImport("libc", EntryPoint = "mincore")]
    static extern int Residency(nint start, nuint length, [Out] byte[] resident);
}
