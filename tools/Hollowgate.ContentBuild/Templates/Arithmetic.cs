/*
 * Evaluates an expression by recursive descent over a queue of tokens. Evaluate builds one
 * instance per expression and starts at Terms, which calls Factors, which calls Operand, so * and
 * / bind tighter than + and -. The methods share the queue and consume it from the front; brackets
 * lead from Operand back to Terms.
 */
using System.Text.RegularExpressions;

namespace Hollowgate.ContentBuild;

/// <summary>Works out "$(...)": + - * / and brackets over numbers, parameters and their parts ("size.x").</summary>
internal sealed partial class Arithmetic
{
    private readonly Queue<string> tokens;
    private readonly DataNode at;
    private readonly Func<string, DataNode> parameters;

    private Arithmetic(string text, DataNode at, Func<string, DataNode> parameters)
    {
        tokens = new(TokenPattern().Matches(text).Select(match => match.Value));
        this.at = at;
        this.parameters = parameters;
    }

    /// <summary>A parameter by itself keeps its kind, and the place where it was given.</summary>
    public static DataNode Evaluate(string text, DataNode at, Func<string, DataNode> parameters)
    {
        var sum = new Arithmetic(text, at, parameters);
        DataNode result = sum.Terms();
        // Tokens left over mean that two operands stood side by side: "1 2" stops after 1 and
        // reports the 2.
        return sum.tokens.Count == 0 ? result : throw sum.Unexpected(sum.tokens.Peek());
    }

    private DataNode Terms() => Chain(Factors, "+", "-");

    private DataNode Factors() => Chain(Operand, "*", "/");

    /// <summary>
    /// Works from left to right: "8-3-2" becomes 5, then 3. Without a sign the operand's node is
    /// returned untouched, so a list or text can pass through; only arithmetic demands numbers.
    /// </summary>
    private DataNode Chain(Func<DataNode> operand, params string[] signs)
    {
        DataNode left = operand();
        while (tokens.TryPeek(out string? sign) && signs.Contains(sign))
        {
            tokens.Dequeue();
            (float a, float b) = (left.As<float>(), operand().As<float>());
            left = DataNode.Number(sign switch { "+" => a + b, "-" => a - b, "*" => a * b, _ => a / b }, at.Place);
        }

        return left;
    }

    private DataNode Operand()
    {
        string token = tokens.TryDequeue(out string? next) ? next : throw Unexpected("end");
        switch (token[0])
        {
            case '-':
                // Minus takes just the next operand, so "-a*b" is (-a)*b. Subtracting from 0 keeps
                // a zero from becoming -0.
                return DataNode.Number(0 - Operand().As<float>(), at.Place);
            case '(':
                DataNode inner = Terms();
                return tokens.TryDequeue(out string? close) && close == ")" ? inner : throw Unexpected(close ?? "end");
            case var first when char.IsDigit(first):
                return DataNode.Scalar(token, at.Place);
            case var first when char.IsLetter(first):
                string[] names = token.Split('.');
                // "size.x" looks up "size", then takes part "x" of the result; further names go
                // deeper.
                return names[1..].Aggregate(parameters(names[0]), PartOf);
            default:
                throw Unexpected(token);
        }
    }

    /// <summary>
    /// An unknown letter gives index -1 and "z" of a two-item list lies past its end; both come out
    /// as null and so raise the error.
    /// </summary>
    private DataNode PartOf(DataNode whole, string part) =>
        (whole.IsList ? whole.Items.ElementAtOrDefault(Array.IndexOf(["x", "y", "z", "w"], part))
            : whole.IsMap ? whole[part] : null)
        ?? throw at.Error($"The parameter is {whole}, which has no part '{part}'.");

    private ContentException Unexpected(string token) => at.Error($"Unexpected {token} in $(...).");

    [GeneratedRegex(@"[\w.]+|\S")]
    private static partial Regex TokenPattern();
}
