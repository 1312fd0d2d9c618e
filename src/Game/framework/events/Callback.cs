namespace Game.Framework;

// The listener forms of the event bus, one per argument count. They are invariant on purpose: the bus tells
// signatures apart by their exact type, so a Callback<object> must never stand in for a Callback<string>.

public delegate void Callback();

public delegate void Callback<T>(T arg1);

public delegate void Callback<T, U>(T arg1, U arg2);

public delegate void Callback<T, U, V>(T arg1, U arg2, V arg3);

public delegate void Callback<T, U, V, X>(T arg1, U arg2, V arg3, X arg4);

public delegate void Callback<T, U, V, X, Y>(T arg1, U arg2, V arg3, X arg4, Y arg5);
