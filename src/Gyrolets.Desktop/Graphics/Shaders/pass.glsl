// Shared by the passes that cover their whole target with one triangle.
interpolated vec2 uv;

#ifdef VERTEX
void main()
{
    vec2 corner = vec2(gl_VertexID & 1, gl_VertexID >> 1) * 2.0;
    gl_Position = vec4(corner * 2.0 - 1.0, 0.0, 1.0);
    uv = corner;
}
#else
uniform vec4 part[1];
uniform sampler2D first;
uniform sampler2D second;
uniform sampler2D third;
out vec4 result;

// The size of one texel of the first texture.
#define texel part[0].xy

vec4 tap(vec2 offset)
{
    return texture(first, uv + offset * texel);
}
#endif
