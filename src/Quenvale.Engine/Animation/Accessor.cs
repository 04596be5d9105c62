/*
 * Compiles a getter and a setter for a member from expression trees and caches them per member and
 * value type, so that a Channel can show, remember and restore values through plain delegate
 * calls.
 */
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Quenvale.Engine;

/// <summary>Reads and writes a field or property without the boxing that reflection would do in every frame.</summary>
internal sealed record Accessor<T>(Func<object, T> Get, Action<object, T> Set)
{
    private static readonly ConcurrentDictionary<MemberInfo, Accessor<T>> Known = new();

    public static Accessor<T> Of(MemberInfo member) => Known.GetOrAdd(member, Compile);

    private static Accessor<T> Compile(MemberInfo member)
    {
        var (owner, value) = (Expression.Parameter(typeof(object)), Expression.Parameter(typeof(T)));
        var access = Expression.MakeMemberAccess(Expression.Convert(owner, member.DeclaringType!), member);
        // The member's type has to fit T without conversion: an int member with a float T throws
        // here.
        return new(
            Expression.Lambda<Func<object, T>>(access, owner).Compile(),
            Expression.Lambda<Action<object, T>>(Expression.Assign(access, value), owner, value).Compile()
        );
    }
}
