using CargoRoad.Desktop.Hosting;

namespace CargoRoad.Desktop.Tests.Hosting;

public class NativeHeapTests
{
    [Fact]
    public void The_arena_limit_takes_on_glibc_and_may_be_set_again()
    {
        // The test machines run glibc; a second call (a second host in one process) must not fail either.
        Assert.True(NativeHeap.LimitArenas());
        Assert.True(NativeHeap.LimitArenas());
    }
}
