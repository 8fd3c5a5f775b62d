namespace Desktop;

internal static class Program
{
    static int Main() => 0;
}
