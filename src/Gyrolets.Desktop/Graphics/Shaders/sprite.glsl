interpolated vec2 uv;
interpolated vec4 color;

#ifdef VERTEX
layout(location = 0) in vec3 position;
layout(location = 1) in vec2 texCoord;
layout(location = 2) in vec4 vertexColor;
uniform vec4 part[1];
#define inFront part[0].x

void main()
{
    gl_Position = project(position);
    gl_Position.z = mix(gl_Position.z, -0.999 * gl_Position.w, inFront);
    uv = texCoord;
    color = vertexColor;
}
#else
uniform sampler2D first;

void main()
{
    // The atlas holds square roots, which keeps the faint edge of a wide glow free of bands.
    float root = texture(first, uv).r;
    vec4 light = color * root * root;
    blend(light.rgb, light.a);
}
#endif
