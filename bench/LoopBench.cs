namespace Quillop.Bench;

static class LoopBench
{
    public static void Run() => throw new NotImplementedException();
}
