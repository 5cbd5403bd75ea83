namespace Quillop.Desktop; static class Program { static void Main() {} }
