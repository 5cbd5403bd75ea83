namespace Quillop.Bench; static class Program { static void Main() {} }
