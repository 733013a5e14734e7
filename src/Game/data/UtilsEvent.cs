namespace TwentyFour.Game.Data;

/// <summary>Raises a callback only when one is set; every callback field of the game is raised this way.</summary>
public static class UtilsEvent
{
    public static void Excute(Action? action) => action?.Invoke();

    public static void Excute<T1>(Action<T1>? action, T1 p1) => action?.Invoke(p1);

    public static void Excute<T1, T2>(Action<T1, T2>? action, T1 p1, T2 p2) => action?.Invoke(p1, p2);

    public static void Excute<T1, T2, T3>(Action<T1, T2, T3>? action, T1 p1, T2 p2, T3 p3) => action?.Invoke(p1, p2, p3);

    public static void Excute<T1, T2, T3, T4>(Action<T1, T2, T3, T4>? action, T1 p1, T2 p2, T3 p3, T4 p4) =>
        action?.Invoke(p1, p2, p3, p4);
}
